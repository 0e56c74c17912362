namespace Vantor.Client.Drills;

/// <summary>A card of the projects tab: a kind of drill, unlocked with its name and description, or how to unlock it.</summary>
public sealed partial class SmallGameItem : ScrBaseItemScript<DrillProjectData>
{
    static string? tipText;

    public override void SetData(DrillProjectData data)
    {
        img_icon.SetSprite(data.projectIcon);
        panel_lock.Active = !data.isUnlock;
        panel_unlock.Active = data.isUnlock;
        if (data.isUnlock)
        {
            text_name.Text = LanguageManager.GetLanguageString(data.projectName);
            text_desc.Text = LanguageManager.GetLanguageString(DrillsTable.Instance.GetDrillDesc(data.typ));
            obj_new.Active = data.isNew;
        }
        else
        {
            tipText ??= LanguageManager.GetLanguageString("可通过<color=#ff8800>{0}</color>解锁");
            text_lockTip.Text = string.Format(
                tipText,
                LanguageManager.GetLanguageString(BusinessActivityTable.Instance.GetUnlockSmallGameName())
            );
        }
    }

    public void RecylseToPool() => GeneralUtils.RecylseToPool(Node);
}
