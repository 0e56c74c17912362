namespace Vantor.Client.Ui;

/// <summary>A skill slot: the skill's icon with its level, or a lock.</summary>
public sealed class PlayerSkillItem(float size) : View
{
    Picture img_skill = null!;
    Label text_level = null!;

    public PlayerSkillItem()
        : this(48) { }

    /// <summary>A skill's id ends in its level.</summary>
    public static uint getSkillLevel(uint skillID) =>
        SkillTable.Instance.GetSkillDefine(skillID) is null ? 0 : skillID % 10;

    public void SetData(bool isUnlock, uint skillID)
    {
        img_skill.SetSprite(isUnlock ? GameImage.GetSkillIcon(skillID) : GameImage.image_skill_lock);
        // The runtime keeps the texts of small numbers; an interpolation would make a new one at every showing.
        text_level.Text = isUnlock ? getSkillLevel(skillID).ToString() : "";
    }

    public void SetAlpha(float a) => this.Widget.Alpha = a;

    protected override Node Build() =>
        img_skill = Kit.Image(size).Add(text_level = Kit.Small().Outlined().At(Anchor.BottomRight, -2));
}
