/*
 * Lists what the reached league opens, as one card for each kind of unlock. SetData turns the ids
 * of the unlock row into icon and name pairs, Block makes a card of them, and the list then
 * scrolls to its end. It is the last panel WinStand shows, so its button says that the ceremony
 * ends.
 */
namespace Vantor.Client.Competitions;

/// <summary>What the new league unlocks. The list rolls down by itself.</summary>
public sealed class WinStandPanel_new : WinStandPanel
{
    Label text_title_new = null!;
    ScrollView scrollRect = null!;

    protected override void SetData(Proto.SeasonEndNotify data)
    {
        text_title_new.Text = LanguageManager.Format("联赛{0}开启", data.LevelUp);
        btn_next.Label.Key = "结束";
        // Without an unlock row the panel keeps its title and button over an empty list.
        if (SeasonOutcome.UnlocksOf(data.LevelUp) is not { } row)
            return;
        // Only the first sponsor of the row is shown, even if it names several. An id missing from
        // its table still gets a tile, with an empty name.
        scrollRect.Content.Add(
            Block("新技能", row.Skills.Select(Skill)),
            Block("新个性", row.Talents.Select(Skill)),
            Block(
                "新专项训练",
                row.GameDrills.Select(DrillsTable.Instance.GetDrillsDefine).Select(drill => (drill?.Icon, drill?.Name))
            ),
            Block(
                "新赞助商",
                row.Sponsors.Take(1)
                    .Select(SponsorTable.Instance.GetContractDetailDefine)
                    .Select(deal => (deal?.Icon, deal?.Name))
            ),
            SeasonOutcome.SponsorsMaxIsUp(data)
                ? Kit.ListRow(Kit.IconTile(Tone.Go, Glyph.Handshake, 56), Kit.Body("可签约的赞助商数量增加").Grow())
                : null
        );
        // Half a second passes before the roll begins, while the panel is still sliding in.
        After(0.5f, () => scrollRect.ScrollToEnd(2));
    }

    protected override Widget BuildContent() =>
        Kit.Stack(text_title_new = Kit.Display().Toned(Tone.Reward).Centered(), scrollRect = Kit.Scroll())
            .Gap(Theme.Loose);

    /// <summary>
    /// Serves skills and talents alike, as both are looked up in the skill table.
    /// </summary>
    static (string? Icon, string? Name) Skill(uint id) =>
        (GameImage.GetSkillIcon(id), SkillTable.Instance.GetSkillDefine(id)?.Name);

    /// <summary>
    /// Answers null for an empty group, so no card appears with a heading and nothing under it.
    /// </summary>
    static Column? Block(string key, IEnumerable<(string? Icon, string? Name)> unlocked) =>
        unlocked.Select(Tile).ToList() is { Count: > 0 } tiles ? Kit.Card(Kit.Section(key), Kit.Grid(3, tiles)) : null;

    static Column Tile((string? Icon, string? Name) unlocked)
    {
        var icon = Kit.Image(80);
        icon.SetSprite(unlocked.Icon);
        return Kit.Well(icon, Kit.Small(unlocked.Name ?? "").Centered().Lines(2)).Gap(Theme.Tight);
    }
}
