/*
 * Shows a drawn specialty with its icon, name and description, reusing the description text of the
 * reveal page. Rows come from a pool, so SetData has to set each part again, and RecylseToPool
 * hands the row back.
 */
namespace Vantor.Client.Squad;

/// <summary>A specialty on the page that draws them again, with a mark when it is new.</summary>
public sealed class RefreshSpectificItem : View
{
    Picture icon = null!;
    Label text_spec = null!;
    Label text_desc = null!;
    Widget obj_new = null!;

    public bool IsNew
    {
        get => obj_new.Active;
        set => obj_new.Active = value;
    }

    public void SetData(uint id, bool isNew)
    {
        var row = SkillTable.Instance.GetSkillDefine(id);
        text_spec.Text = LanguageManager.GetLanguageString(row?.Name);
        text_desc.Text = GetSkillOrSpecific.Describe(row);
        // Hides the picture when the id has no row, and asks for a sprite only when there is one.
        if (icon.Active = row is not null)
            icon.SetSprite(GameImage.GetSkillIcon(id));
        IsNew = isNew;
    }

    public void RecylseToPool()
    {
        // Cleared before the return, so that the mark does not go along to the next user of the
        // row.
        IsNew = false;
        Pool.Return(Node);
    }

    protected override Node Build() =>
        Kit.ListRow(
            icon = Kit.Image(72),
            new Column(text_spec = Kit.Strong(), text_desc = Kit.Caption()).Grow(),
            obj_new = Kit.Chip(Tone.Reward, "新")
        );
}
