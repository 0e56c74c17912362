/*
 * Draws the tiles for things that a new league level unlocks, each filled by SetData from an id.
 * UnlockTile builds the common card and writes the name, while its subclasses supply the picture
 * through Icon and look the id up in their own table. Skills and specialties share SkillTable;
 * drills and sponsors also take their picture from the table row, through PicturedUnlockTile.
 */
namespace Vantor.Client.Competitions;

/// <summary>Something that a new league level unlocks, by its id: a picture over a name.</summary>
public abstract class UnlockTile : ScrBaseItemScript<uint>
{
    protected const float IconSize = 72;

    Label text_name = null!;

    /// <summary>
    /// Build reads this to place the picture. A subclass that changes its picture later must return
    /// a node that it keeps in a field, or SetData would have nothing to reach.
    /// </summary>
    protected abstract Node Icon { get; }

    /// <summary>
    /// Takes a language key, not finished text; null, as from a skill id without a row, leaves the
    /// name blank.
    /// </summary>
    protected void ShowName(string? key) => text_name.Text = key is null ? "" : LanguageManager.GetLanguageString(key);

    protected override Node Build() =>
        Kit.Card(Icon, text_name = Kit.Small().Centered().Lines(2).Height(40).AlignSelf(Align.Stretch))
            .Gap(4)
            .Pad(6, Theme.Gap)
            .Align(Align.Center)
            .MinWidth(128);
}

/// <summary>A newly unlocked skill.</summary>
public sealed class LeagueLevelUnlock_skillItem : UnlockTile
{
    readonly PlayerSkillItem skillItem = Layouts.Create(new PlayerSkillItem(IconSize));

    protected override Node Icon => skillItem;

    public override void SetData(uint skillId)
    {
        skillItem.SetData(true, skillId);
        ShowName(SkillTable.Instance.GetSkillDefine(skillId)?.Name);
    }
}

/// <summary>A newly unlocked specialty.</summary>
public sealed class LeagueLevelUnlock_specialItem : UnlockTile
{
    protected override Node Icon => Kit.IconTile(Tone.Special, Glyph.StarShooting, IconSize);

    public override void SetData(uint id) => ShowName(SkillTable.Instance.GetSkillDefine(id)?.Name);
}

/// <summary>An unlocked thing whose table row names its picture.</summary>
public abstract class PicturedUnlockTile : UnlockTile
{
    /// <summary>
    /// Created with the tile itself, so it exists by the time Build asks for Icon.
    /// </summary>
    readonly Picture img_icon = Kit.Image(IconSize);

    protected override Node Icon => img_icon;

    protected void Show(string icon, string name)
    {
        img_icon.SetSprite(icon);
        ShowName(name);
    }
}

/// <summary>A newly unlocked drill.</summary>
public sealed class leagueLevelUnlock_smallGameItem : PicturedUnlockTile
{
    public override void SetData(uint id)
    {
        // An id without a row changes nothing on the tile.
        if (DrillsTable.Instance.GetDrillsDefine(id) is { } drill)
            Show(drill.Icon, drill.Name);
    }
}

/// <summary>A newly unlocked sponsor.</summary>
public sealed class leagueLevelUnlock_sponsorItem : PicturedUnlockTile
{
    public override void SetData(uint id)
    {
        if (SponsorTable.Instance.GetContractDetailDefine(id) is { } sponsor)
            Show(sponsor.Icon, sponsor.Name);
    }
}
