/*
 * Compares the bonuses of the two sides of a match, red on the left and blue on the right. Both
 * Open methods end up in the one that takes lists, which works out the lead and has each Side show
 * its total, rows and highlight. Club names and emblems arrive separately through SetTeamInfo,
 * which the overload for a league match calls itself.
 */
namespace Vantor.Client.Competitions;

/// <summary>The bonuses that each side took into a match, with their totals and the difference.</summary>
public sealed class MatchRewardPanel : View
{
    readonly Side left = Layouts.Create<Side>();
    readonly Side right = Layouts.Create<Side>();
    Label text_buff_value = null!;
    Label text_noTip = null!;

    public void Open(IList<Proto.MatchReport.Types.Buff> buffs_red, IList<Proto.MatchReport.Types.Buff> buffs_blue)
    {
        // The sign tells the stronger side and the size is what is displayed: 15 against 10 gives
        // a lead of 5, highlights the left and reads "+5%". At 0 neither side is highlighted.
        long lead = buffs_red.Sum(buff => buff.Value) - buffs_blue.Sum(buff => buff.Value);
        left.ShowBuffs(buffs_red, isStronger: lead > 0);
        right.ShowBuffs(buffs_blue, isStronger: lead < 0);
        (text_buff_value.Text, text_noTip.Active) = ($"+{Math.Abs(lead)}%", false);
    }

    public void Open(LeagueMatch match, Proto.MatchReport report)
    {
        // An understaffed match passes empty lists, so both sides read "+0%" whatever bonuses the
        // report holds.
        Open(report.Understaffed ? [] : report.Red.Buffs, report.Understaffed ? [] : report.Blue.Buffs);
        // Has to follow the call above, which hides the notice.
        text_noTip.Active = report.Understaffed;
        var (red, blue) = (match.RedTeam, match.BlueTeam);
        SetTeamInfo(red.Emblem, blue.Emblem, red.Name, blue.Name, red.Uid, blue.Uid);
    }

    public void SetTeamInfo(
        uint red_emblem,
        uint blue_emblem,
        string red_name,
        string blue_name,
        ulong red_uid,
        ulong blue_uid
    )
    {
        left.ShowClub(red_emblem, red_name, red_uid);
        right.ShowClub(blue_emblem, blue_name, blue_uid);
    }

    /// <summary>
    /// Empties both lists and resets the totals, but leaves the clubs' names and emblems in place.
    /// </summary>
    public void Close() => Open([], []);

    protected override Node Build() =>
        Kit.Scroll(
            Kit.ListRow(
                Kit.Icon(Glyph.ScaleUnbalanced, 40).Toned(Tone.Reward),
                Kit.Body("加成差距").Grow(),
                text_buff_value = Kit.Title().Toned(Tone.Reward).OneLine()
            ),
            Kit.Grid(2, left, right),
            text_noTip = Kit.Muted("比赛无奖励\n<size= 30><color=#ff0000>直接判负\n</color>（球队人数不足）</size>")
                .Centered()
        );

    /// <summary>
    /// One club's column. ShowClub and ShowBuffs touch different widgets, so they can be called in
    /// either order.
    /// </summary>
    sealed class Side : View
    {
        readonly ScrItemPrefabScript<MatchRewardBuffItem, Proto.MatchReport.Types.Buff> items = new(
            new Column().Gap(Theme.Tight)
        );
        Picture img_emblem = null!;
        Label text_name = null!;
        Label text_total = null!;
        Label text_none = null!;

        public void ShowClub(uint emblem, string name, ulong uid)
        {
            // In a MainInstance match the opponent's name is a language key and has to be looked
            // up. The own club's name is shown as it is, and for it the current match data is not
            // even read.
            bool isKey =
                !FixtureActions.IsOwnClub(uid)
                && LeagueManager.Instance.CurMatchData.Match_Type == Proto.MatchType.MainInstance;
            img_emblem.SetSprite(GameImage.GetTeamIcon(emblem));
            (text_name.Text, text_name.Color) = (
                isKey ? LanguageManager.GetLanguageString(name) : name,
                FixtureActions.NameColor(uid)
            );
        }

        public void ShowBuffs(IList<Proto.MatchReport.Types.Buff> buffs, bool isStronger)
        {
            Widget.Skin = isStronger ? Theme.Chosen : Theme.Card;
            (text_total.Text, text_none.Active) = ($"+{buffs.Sum(buff => buff.Value)}%", buffs.Count == 0);
            items.SetData(buffs);
            // The tone goes on after SetData, because that call gives the list the rows for these
            // bonuses.
            foreach (var row in items.GetItemList())
                row.SetBg(isStronger);
        }

        protected override Node Build() =>
            Kit.Card(
                img_emblem = Kit.Image(96).AlignSelf(Align.Center),
                text_name = Kit.Name().Centered(),
                text_total = Kit.Display().Centered(),
                items,
                text_none = Kit.Caption("没有加成").Centered()
            );
    }
}
