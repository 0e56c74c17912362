namespace Vantor.Client.Training;

/// <summary>The assistant coach's word on the line-up: who cannot play, or will play below his level, and why.</summary>
[Layout(PageConfig.PageCoachReport)]
public sealed partial class PageCoachReport : PageBase<PageCoachReport.Args>
{
    const float RowHeight = 88;
    const int FewestRows = 3;
    const int MostRows = 6;

    readonly List<CoachReportItem> items = [];

    /// <param name="Players">the footballers on the pitch</param>
    /// <param name="Places">the place of each, in the same order</param>
    public sealed record Args(IReadOnlyList<PlayerData> Players, IReadOnlyList<Conf.EnPlayerPlaceType> Places)
        : PageArgs<PageCoachReport>;

    /// <summary>The rows shown: the footballers who are not fit for their place, in line-up order.</summary>
    public IReadOnlyList<CoachReportItem> Items => items;

    protected override void Open(Args args)
    {
        ReturnRows();
        foreach (var (index, player) in args.Players.Index())
        {
            var place = index < args.Places.Count ? args.Places[index] : player.goodPlace.FirstOrDefault();
            var (state, verdict, hard) = player.GetState(place);
            if (state == PlayerFitness.Fit)
                continue;
            var row = Pool.Take<CoachReportItem>(list.Content);
            row.Node.LocalScale = Vector3.One;
            row.SetData(player, place, state, verdict, hard);
            items.Add(row);
        }
        (panel_have.Active, panel_no.Active) = (items.Count > 0, items.Count == 0);
        panel_list.Height = Math.Clamp(items.Count * RowHeight, FewestRows * RowHeight, MostRows * RowHeight);
    }

    protected override void OnClose() => ReturnRows();

    void ReturnRows()
    {
        items.ForEach(row => row.RecylseToPool());
        items.Clear();
    }

    void OnClick_bg() => OnClickClose();
}
