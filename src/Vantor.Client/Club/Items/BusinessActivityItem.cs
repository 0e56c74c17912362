/*
 * Shows one club activity as a card that can be tapped. Build creates the widgets, SetData binds
 * an activity and sets its picture and name, and refresh redraws the count, level and running
 * mark. The running id is read from BusinessActivityManager only during refresh, so the card has
 * to be refreshed when that changes. RecylseToPool unbinds the card before its node goes back for
 * reuse.
 */
namespace Vantor.Client.Club;

/// <summary>One fans' activity: its picture and name, how often it ran today, its level, and whether it is running.</summary>
public sealed class BusinessActivityItem : View
{
    /// <summary>
    /// These widgets are assigned in Build, so SetData and refresh need a built view.
    /// </summary>
    Picture img_icon = null!;
    Label text_name = null!;
    Label text_count = null!;
    Label text_level = null!;
    Widget img_running = null!;

    public Proto.BusinessActivity? curActivity { get; private set; }

    public Action<BusinessActivityItem>? clickCallback { get; set; }

    static BusinessActivityTable Table => BusinessActivityTable.Instance;

    public void SetData(Proto.BusinessActivity activity)
    {
        curActivity = activity;
        var row = Table.GetBusinessActivity(activity.ConfigId);
        img_icon.SetSprite(row is null ? "" : GameImage.GetBusinessActivityImage(row.Type));
        text_name.Text = LanguageManager.GetLanguageString(row?.Name);
        refresh();
    }

    public void refresh()
    {
        // A recycled card has no activity, so a late refresh does nothing.
        if (curActivity is not { } activity)
            return;
        // The mark appears as soon as a start is requested, because the manager sets its id then
        // and not on the reply.
        img_running.Alpha = activity.ConfigId == BusinessActivityManager.Instance.curBusinessActivityId ? 1 : 0;
        var row = Table.GetBusinessActivity(activity.ConfigId);
        if (row is null)
        {
            // Without a row there is no limit or level to show, and a reused card must not keep
            // its old text.
            text_count.Text = text_level.Text = "";
            return;
        }
        // With a limit of 3, one run shows 1/3 with a green 1; three runs or more show 3/3 with a
        // red 3, as the number is capped at the limit.
        text_count.Text =
            activity.Count < row.Count
                ? $"(<color=#00ff00>{activity.Count}</color>/{row.Count})"
                : $"(<color=#ff0000>{row.Count}</color>/{row.Count})";
        // Undoes the look that a finished activity leaves behind, since the same card can be
        // refreshed for another one.
        img_icon.Greyed = false;
        text_level.Color = Color.White;
        if (IsFinished(activity, row))
        {
            (text_level.Key, text_level.Color, img_icon.Greyed) = ("已完结", Theme.Danger, true);
            return;
        }
        // Unlock types and types with a single level show no level. Otherwise a row at the highest
        // level, such as 5 of 5, is marked as the top.
        uint most = Table.GetActivityMaxLevel(row.Type);
        text_level.Text =
            row.Type is BusinessActivityTable.UnlockSponsorActivityTyp or BusinessActivityTable.UnlockDrillSctivityTyp
            || most <= 1
                ? ""
                : GameText.GetLevelText(row.Level, isTop: row.Level >= most);
    }

    public void ActivityEnd()
    {
        refresh();
        // The manager still holds the ended id while it announces the end, so refresh may have
        // switched the mark on again.
        img_running.Alpha = 0;
    }

    public void OnClick()
    {
        Feedback.Click();
        // Only a finished activity stops here. One that has merely used up its runs still reaches
        // clickCallback, which has to deal with that.
        if (
            curActivity is { } activity
            && Table.GetBusinessActivity(activity.ConfigId) is { } row
            && IsFinished(activity, row)
        )
        {
            Feedback.Toast("该活动已全部完成");
            return;
        }
        clickCallback?.Invoke(this);
    }

    /// <summary>
    /// Dropping the callback keeps a pooled card from holding on to its old owner or answering a
    /// tap for it.
    /// </summary>
    public void RecylseToPool()
    {
        (curActivity, clickCallback) = (null, null);
        Pool.Return(Node);
    }

    /// <summary>
    /// Applies to the two unlock types alone, once the table has no activity above this one; other
    /// types are not finished however often they ran.
    /// </summary>
    static bool IsFinished(Proto.BusinessActivity activity, Conf.BusinessActivityDefine row) =>
        row.Type is BusinessActivityTable.UnlockSponsorActivityTyp or BusinessActivityTable.UnlockDrillSctivityTyp
        && Table.GetUpActivity(activity.ConfigId) is null;

    protected override Node Build() =>
        new Button(
            OnClick,
            new Column(
                new Widget(img_icon = Kit.Image(132), img_running = Kit.Chip(Tone.Go, "进行中").At(Anchor.Top, 0, 4)),
                text_name = Kit.Text("", Theme.Strong).Centered().Lines(2),
                Kit.Line(text_level = Kit.Small(), text_count = Kit.Small()).Justify(Justify.Center)
            )
                .Gap(4)
                .Pad(8)
        )
            .Skin(Theme.Card)
            .Height(228);
}
