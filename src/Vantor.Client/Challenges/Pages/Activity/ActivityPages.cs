namespace Vantor.Client.Challenges;

/// <summary>What the two pages of a challenge activity share: the offer, its opening by itself, and the rewards.</summary>
static class ActivityPages
{
    const uint FameItemId = 13;

    /// <summary>Whether the instance's offer can still be bought.</summary>
    public static bool OfferOnSale(Proto.ActivityInstance? info) =>
        info?.SpecialOffer is { } offer
        && ShopTables.Instance.GetSpecialOfferPackage(offer.Id) is { } row
        && row.PurchaseLimit - offer.Count > 0;

    /// <summary>The stage's rewards as the reward rows show them, fame left out.</summary>
    public static IEnumerable<Conf.Item> Rewards(Proto.ActivityInstance info) =>
        info
            .Rewards.Where(item => item.ItemId != FameItemId)
            .Select(item => new Conf.Item { Id = item.ItemId, Count = item.Count });

    /// <summary>Opens the offer once per activity period, at the last stage, after a delay that the page cancels on closing.</summary>
    public static void OfferOnceAtTheLastStage(PageBase page, Proto.ActivityInstance info, float delay, Action open)
    {
        if (!ActivityManager.CheckIsShowGiftTip(info))
            return;
        page.After(delay, open);
        ActivityManager.SaveGiftActivityLocal(info);
    }

    /// <summary>Opens the offer unless a match is being entered.</summary>
    public static void OpenOffer(Proto.MatchType type)
    {
        if (MainScene.Instance.IsActiveEnterMatch)
            return;
        SoundController.Instance.PlaySound(EnSound.challenge);
        PageManager.Instance.Show(new PageActivityPackageBuy.Args(type));
    }

    /// <summary>Asks for the stage's match; the tickets are spent here once the server agrees.</summary>
    public static void Challenge(Proto.ActivityInstance info, Action refused)
    {
        var club = MainScene.Instance;
        club.IsActiveEnterMatch = true;
        ActivityManager.Instance.RequestChallenge(
            info.MatchType,
            info.ActivityId,
            _ => ChallengeManager.Instance.CutDownChallenge(info.ChallengeCost),
            () =>
            {
                club.IsActiveEnterMatch = false;
                refused();
            }
        );
    }

    /// <summary>The checks before a draw: tickets, then whether a match may start now.</summary>
    public static bool MayChallenge(Proto.ActivityInstance info)
    {
        if (ChallengeManager.Instance.ChallengeTimes < info.ChallengeCost)
        {
            PageManager.Instance.ShowPage(PageConfig.PageChallengeTimes);
            return false;
        }
        return TeamManager.Instance.IsCanMatchPVE();
    }
}
