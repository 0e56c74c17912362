/*
 * Shows a shoot-out's board, hidden from Build until Open. Open fills in both clubs' crests and
 * names from Playback, then calls refresh, which by itself updates only the highlight and the
 * marks. Red is the left Side and blue the right, and each Side passes refresh on to its own
 * PenaltyShootoutPanel, which reads the results from Playback.
 */
namespace Vantor.Client.Match;

/// <summary>The board of a shoot-out: a row of kicks for each club, with the side that has just kicked marked.</summary>
public sealed class event_penaltyShootout : Overlay
{
    readonly Side left = Layouts.Create(new Side(enTeamSide.team_red));
    readonly Side right = Layouts.Create(new Side(enTeamSide.team_blue));

    public void Open()
    {
        Active = true;
        left.Show(Playback.team_red.team);
        right.Show(Playback.team_blue.team);
        refresh();
    }

    public void refresh()
    {
        // Even steps belong to red and odd ones to blue: step 0 lights the left crest, step 1 the
        // right. The two sides get opposite flags, so exactly one is lit.
        bool isRedsKick = Playback.curPenaltyShootoutStep % 2 == 0;
        left.Refresh(isRedsKick);
        right.Refresh(!isRedsKick);
    }

    public void Close() => Active = false;

    protected override Node Build() =>
        Kit.Card(left, right)
            .Gap(6)
            .Pad(Theme.Gap, Theme.Tight)
            .Skin(Theme.Plate)
            .Width(616)
            .At(Anchor.Top, 0, -Canvas_top.Reach)
            .Untouchable()
            .Hidden();

    sealed class Side(enTeamSide side) : Overlay
    {
        static readonly Color Kicking = Color.Hex("#FFEB04");

        readonly PenaltyShootoutPanel penaltyShootoutPanel = Layouts.Create(new PenaltyShootoutPanel(side));

        Widget panel_teamBg = null!;
        Picture img_teamIcon = null!;
        Label text_teamName = null!;

        public void Show(Battle.Team team)
        {
            ShowCrest(img_teamIcon, team);
            ShowName(text_teamName, team);
        }

        public void Refresh(bool isKicking)
        {
            // Black is set again on the idle side, as the highlight would otherwise stay from its
            // last turn.
            panel_teamBg.Color = isKicking ? Kicking : Color.Black;
            penaltyShootoutPanel.Refresh();
        }

        protected override Node Build() =>
            Kit.Line(
                panel_teamBg = new Box(Color.Black, Theme.Gap, img_teamIcon = Kit.Image(40)).Sized(48),
                text_teamName = Kit.Name().ReserveLetters(LongestName).Width(176),
                penaltyShootoutPanel.Widget.Grow()
            );
    }
}
