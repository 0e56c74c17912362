/*
 * Draws one day's reward from its config row and works out the day's state by comparing its number
 * with the last signed day. SetData does all of this in one pass and must be called again once a
 * sign-in has changed that day. A tap opens the tip for the first reward, whatever the state.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One day of the sign-in: its reward, and whether it has been taken or is today's.</summary>
public sealed class SignInItem : View
{
    Picture Image_Bg = null!;
    Widget Obj_getBg = null!;
    Picture Image_icon = null!;
    Label Text_day = null!;
    Label Text_number = null!;
    Widget Obj_OK = null!;
    /// <summary>
    /// Starts as an empty row, so that a tap before SetData finds a reward list to read.
    /// </summary>
    Conf.DailyRewardDefine _data = new();
    int _index;

    public bool IsToday { get; private set; }

    public bool IsTaken => Obj_OK.Active;

    /// <summary>A reward's count as the row shows it: at least 1, and money shortened.</summary>
    public static string CountText(Conf.DropItem? reward) =>
        reward is null || reward.Count < 1 ? "1"
        : reward.Id == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(reward.Count, true)
        : $"{reward.Count}";

    public void SetData(int myIndex, Conf.DailyRewardDefine data, uint lastSignDay)
    {
        (_index, _data) = (myIndex, data);
        Text_day.Text = LanguageManager.Format("第{0}天", data.Day);
        var first = data.Rewards.FirstOrDefault();
        // The row's own icon wins; without one, the shop's icon for the first reward's id and
        // count is used, with 0 for both when there is no reward.
        Image_icon.SetSprite(
            data.Icon.Length > 0 ? data.Icon : ShopManager.GetShopIcon((int)(first?.Id ?? 0), (int)(first?.Count ?? 0))
        );
        Text_number.Text = CountText(first);
        bool taken = data.Day <= lastSignDay;
        // With lastSignDay 3, days 1 to 3 are taken and day 4 is today's, but only while
        // GetCollectedType is false; after that no day is marked.
        IsToday = data.Day == lastSignDay + 1 && !ActivityManager.Instance.GetCollectedType();
        Image_Bg.SetSprite(IsToday ? "SignIn11" : "SignIn12");
        (Obj_getBg.Active, Obj_OK.Active) = (taken, taken);
    }

    protected override Node Build()
    {
        var body = new Widget(
            Image_Bg = new Picture { KeepsAspect = false }.Fill(),
            Obj_getBg = new Widget().Skin(Theme.Cover).Fill(),
            Kit.Stack(
                    Text_day = Kit.Caption().Tint(Theme.Text).Centered().OneLine(),
                    Image_icon = Kit.Image(72),
                    Text_number = Kit.Strong().Centered().OneLine().Outlined()
                )
                .Gap(2)
                .Pad(Theme.Tight)
                .Middle(),
            Obj_OK = new Widget(Kit.Icon(Glyph.Check, 32).Tint(Theme.Ink).At(Anchor.Center))
                .Skin(Theme.Face(Tone.Go) with { Radius = Skin.Round })
                .Sized(46)
                .At(Anchor.TopRight, -6, -6)
        ).Untouchable();
        return new Button(OnClick_bg, body).Sized(170, 150).Skin(Theme.Card with { Radius = 14 });
    }

    /// <summary>
    /// Only the first reward is explained, and a day without rewards passes id 0.
    /// </summary>
    void OnClick_bg() =>
        PageManager.Instance.ShowPage(PageConfig.PageGoodItemTip, 1, _data.Rewards.FirstOrDefault()?.Id ?? 0u);
}
