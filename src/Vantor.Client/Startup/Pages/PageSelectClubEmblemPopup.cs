/*
 * Lets the player slide through the offered suits and sends the request that creates the club with
 * the one in view. Open unpacks what the previous page passed on, loads the suits into the cards
 * and shows the first. Slide swaps cards, and ShowCurrent then colours the dots and dresses the
 * title scene's figures to match.
 */
namespace Vantor.Client.Startup;

/// <summary>The second step of founding a club: its emblem and kits, worn by the title screen's figures.</summary>
[Layout(PageConfig.PageSelectClubEmblemPopup)]
public sealed partial class PageSelectClubEmblemPopup : PageBase
{
    const float SlideSeconds = 0.3f;

    (string managerName, string clubName, uint countryId, string city) club;
    /// <summary>
    /// How many suits this opening has; cards from this index on are inactive, and Slide wraps
    /// around at it.
    /// </summary>
    int offered;
    int curSelectItemIndex;
    /// <summary>
    /// Set while cards move, so further presses are ignored; the incoming card's animation clears
    /// it, and so does Open.
    /// </summary>
    bool isMoveing;

    public override bool IsPopup => false;

    TeamSelectEmblemItem Current => items[curSelectItemIndex];

    /// <param name="args">The manager's name, the club's name, the country's id and the city.</param>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The casts go by position and exact type: a country id boxed as an int instead of a uint
        // would throw.
        club = ((string)args[0]!, (string)args[1]!, (uint)args[2]!, (string)args[3]!);
        (text_club.Text, text_manager.Text) = (club.clubName, club.managerName);
        img_country.SetSprite(GameImage.GetCountryIcon(club.countryId));
        var table = ItemTable.Instance;
        var suits = table.GetRandomEmblem_3() ?? [.. table.emblemSuitList.Where(suit => suit.Selectable == 1)];
        (offered, curSelectItemIndex, isMoveing) = (suits.Count, 0, false);
        foreach (var (index, card) in items.Index())
        {
            card.Active = dots[index].Active = index < offered;
            // The first card rests in view and the others wait one screen width to the right.
            card.Widget.Offset = new(index == 0 ? 0 : Screen.Size.X, 0);
            if (card.Active)
                card.SetData(suits[index]);
        }
        ShowCurrent();
    }

    /// <param name="step">1 for the next card, which comes from the right, or -1.</param>
    void Slide(int step)
    {
        // With a single suit, the outgoing and incoming card would be the same.
        if (isMoveing || offered < 2)
            return;
        Feedback.Click();
        isMoveing = true;
        // Current is still the outgoing card here and becomes the incoming one once the index
        // changes. For step 1 on a screen 1000 wide, the old card goes to -1000 and the new one
        // runs from 1000 to 0.
        Current.Widget.SlideXTo(-step * Screen.Size.X, SlideSeconds);
        // Adding offered keeps the remainder from going negative: with 3 suits, stepping back from
        // 0 gives (0 - 1 + 3) % 3 = 2.
        curSelectItemIndex = (curSelectItemIndex + step + offered) % offered;
        // Placed afresh, as the card may last have left on the opposite side.
        Current.Widget.Offset = new(step * Screen.Size.X, 0);
        Current.Widget.SlideXTo(0, SlideSeconds).OnComplete(() => isMoveing = false);
        ShowCurrent();
    }

    void ShowCurrent()
    {
        foreach (var (index, dot) in dots.Index())
            dot.Color = index == curSelectItemIndex ? Theme.Go : Theme.Line;
        StartScene.Instance?.DressIn(Current.emblemSuitDefine);
    }

    void OnClick_create()
    {
        Feedback.Click();
        var push = PlatformPushManager.Instance;
        UserModel.Instance.CToSCreateUser(
            club.managerName,
            club.clubName,
            club.countryId,
            club.city,
            Current.emblemSuitDefine.ItemId,
            LoginManager.TimezoneOffset,
            push.PushToken,
            push.LastTokenTime,
            LoginManager.LanguageTag
        );
        Close();
    }
}
