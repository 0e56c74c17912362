/*
 * Lists the incomes of the player's own club from a match report and sums five kinds of item above
 * them. Open picks the club's side, passes its incomes to the list, where a MatchIncomeItem shows
 * each one, and then fills the totals. Totals and item ids are paired by position, both in Build
 * and in Open.
 */
namespace Vantor.Client.Competitions;

/// <summary>What a match earned the player's club, income by income and in total.</summary>
public sealed class MatchIncomePanel : View
{
    /// <summary>
    /// The order here sets the order of the columns, and the length sets their number.
    /// </summary>
    static readonly uint[] Totalled =
    [
        GameItemManager.MoneyItemId,
        GameItemManager.CoinItemId,
        GameItemManager.InjuryItemId,
        GameItemManager.MoraleItemId,
        GameItemManager.StrengthItemId,
    ];

    readonly ScrItemPrefabScript<MatchIncomeItem, Proto.MatchReport.Types.Income> items = new(
        new Column().Gap(Theme.Tight)
    );
    readonly Label[] totals = [.. Totalled.Select(_ => Kit.Strong().Centered())];
    Widget text_none = null!;

    public void Open(Proto.MatchReport? report)
    {
        if (report is null)
            return;
        // Without an own side the list is empty, so the notice shows and the totals come to zero.
        var incomes =
            new[] { report.Red, report.Blue }.FirstOrDefault(team => FixtureActions.IsOwnClub(team.Uid))?.Incomes ?? [];
        text_none.Active = incomes.Count == 0;
        items.SetData(incomes);
        // Groups by item type and not by key, so amounts under different keys of one type add up:
        // 300 and 200 give 500. A lookup returns an empty sequence for a type that is absent,
        // which sums to 0.
        var amounts = incomes
            .SelectMany(income => income.Items)
            .ToLookup(item => GameItemManager.GetItemType(item.Key), item => item.Value);
        foreach (var (itemId, total) in Totalled.Zip(totals))
            total.Text = GeneralUtils.ToKMB(amounts[GameItemManager.GetItemType(itemId)].Sum());
    }

    /// <summary>
    /// Clears the rows only; the totals keep their text until the next Open with a report.
    /// </summary>
    public void Close() => items.Clear();

    protected override Node Build() =>
        Kit.Stack(
            Kit.Card(Kit.Section("总收入"), Kit.Grid(Totalled.Length, Totalled.Zip(totals, Total))),
            Kit.Scroll(items, text_none = Kit.Empty(Glyph.CashRemove, "这场比赛没有收入"))
        );

    static Widget Total(uint itemId, Label amount) =>
        Kit.Well(Kit.Image(GameItemManager.IconOf(itemId), 56).AlignSelf(Align.Center), amount)
            .Gap(4)
            .Pad(4, Theme.Gap);
}

/// <summary>One kind of income with the items that it brought.</summary>
public sealed class MatchIncomeItem : ScrBaseItemScript<Proto.MatchReport.Types.Income>
{
    static readonly Glyph[] Icons = [Glyph.Television, Glyph.Ticket, Glyph.Eye, Glyph.Trophy, Glyph.Handshake];

    Picture img_icon = null!;
    Label text_title = null!;
    Row panel_items = null!;

    public override void SetData(Proto.MatchReport.Types.Income income)
    {
        // A type outside the table takes the nearest end: 7 gives the last icon and -1 the first.
        img_icon.Sprite = Glyphs.Get(Icons[Math.Clamp((int)income.Typ, 0, Icons.Length - 1)]);
        text_title.Text = GameText.GetIncomeName(income.Typ);
        // The row may be filled again, so its earlier item views go back to the pool before new
        // ones are taken.
        Pool.ReturnChildren(panel_items);
        foreach (var (itemId, amount) in income.Items)
            Pool.Take<ItemValueItem>(panel_items).SetData(itemId, amount);
    }

    protected override Node Build() =>
        Kit.ListRow(
            img_icon = Kit.Image(40).Toned(Tone.Reward),
            text_title = Kit.Body().Grow(),
            panel_items = Kit.Line()
        );
}
