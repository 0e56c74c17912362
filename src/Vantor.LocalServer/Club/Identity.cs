/*
 * Changes how the caller's club presents itself, and sells items it does not use. Each handler
 * checks the request against the tables, the club's holdings and its profile before it writes to
 * the profile. SaveSetup relies on the contract ends that SignReferee stores, and Sell relies on
 * InUse, which must know each place where the profile can refer to an item.
 */
namespace Vantor.LocalServer.Club;

/// <summary>The club's name, country, kits, emblem and home-match setup, and selling what it no longer wears.</summary>
static class Identity
{
    /// <summary>
    /// The limit for one saved setup; a club may hold more tracks than this.
    /// </summary>
    public const int MostTracks = 3;

    [Handles(Proto.Types.ClubSettingReq)]
    static Proto.ClubSettingResponse Rename(Call call, Proto.ClubSettingRequest request)
    {
        // The caller's own club is left out of the search for taken names, so a request may keep
        // the name and change only the country.
        Names.CheckClubName(call, request.Name);
        call.Require(Tables.All.Country.Any(country => country.Id == request.Country), Codes.BadRequest);
        Holdings.Charge(call, ItemIds.Coins, Tables.Setting(Tables.All.CharacterMisc, "renameGoldCost", 50));
        var user = call.State<Profile>().User;
        (user.ClubName, user.Country) = (request.Name, request.Country);
        return new() { Name = user.ClubName, Country = user.Country };
    }

    /// <summary>Wearing the other kit's jersey swaps the two.</summary>
    [Handles(Proto.Types.UseJerseyReq)]
    static Proto.UseJerseyResponse UseJersey(Call call, Proto.UseJerseyRequest request)
    {
        var type = request.Gk ? Conf.ItemType.Gkjersey : Conf.ItemType.Jersey;
        call.Require(Tables.Items(type).Contains(request.ItemId), Codes.BadRequest);
        call.Require(Holdings.Count(call, request.ItemId) > 0, ShopCodes.NotOwned);
        var club = call.State<Profile>().Club;
        // These are references to the stored kits, so setting a jersey below changes the club
        // itself.
        var (mine, other) = request.Home ? (club.HomeKit, club.AwayKit) : (club.AwayKit, club.HomeKit);
        if (request.Gk)
        {
            // The other kit must take the old jersey before it is overwritten. With 101 at home
            // and 102 away, wearing 102 at home leaves 102 at home and 101 away, so the two kits
            // do not end up with the same jersey.
            if (other.GkJersey == request.ItemId)
                other.GkJersey = mine.GkJersey;
            mine.GkJersey = request.ItemId;
        }
        else
        {
            if (other.Jersey == request.ItemId)
                other.Jersey = mine.Jersey;
            mine.Jersey = request.ItemId;
        }
        return new() { HomeKit = club.HomeKit, AwayKit = club.AwayKit };
    }

    [Handles(Proto.Types.UseEmblemReq)]
    static Proto.UseEmblemResponse UseEmblem(Call call, Proto.UseEmblemRequest request)
    {
        // Owning the item is not enough: it must also be an emblem, or any held item could be worn
        // as one.
        call.Require(Tables.Items(Conf.ItemType.Emblem).Contains(request.ItemId), Codes.BadRequest);
        call.Require(Holdings.Count(call, request.ItemId) > 0, ShopCodes.NotOwned);
        return new() { ItemId = call.State<Profile>().Club.Emblem = request.ItemId };
    }

    [Handles(Proto.Types.ItemSellReq)]
    static Proto.ItemSellResponse Sell(Call call, Proto.ItemSellRequest request)
    {
        var row = Tables.All.Item.Named(item => item.Id == request.ItemId);
        call.Require(row.SellPrice > 0, ShopCodes.NotOnSale);
        call.Require(request.Count >= 1, Codes.BadRequest);
        // An item in use cannot be sold at all, even when the club holds more than one of it.
        call.Require(!InUse(call.State<Profile>(), request.ItemId), ClubCodes.InUse);
        Holdings.Charge(call, request.ItemId, request.Count);
        // The cash is the price times the count, so three items at 50 bring 150; checked makes an
        // overflow throw instead of wrapping to a wrong sum.
        Holdings.Grant(call, (ItemIds.Cash, checked(row.SellPrice * request.Count)));
        return new();
    }

    /// <summary>Checks every field of the copy that the client sends, rather than trusting it.</summary>
    [Handles(Proto.Types.MatchSetupSaveReq)]
    static Proto.MatchSetupSaveResponse SaveSetup(Call call, Proto.MatchSetupSaveRequest request)
    {
        // A request without a setup counts as an empty one, which passes the checks and clears the
        // saved choices.
        var setup = request.Setup ?? new();
        var profile = call.State<Profile>();
        call.Require(setup.Flag == 0 || IsOwned(call, Conf.ItemType.Flags, setup.Flag), ShopCodes.NotOwned);
        call.Require(setup.Musics.Count <= MostTracks, ClubCodes.TooManyTracks);
        // The same track twice is refused, although each copy would pass the ownership check.
        call.Require(setup.Musics.Distinct().Count() == setup.Musics.Count, Codes.BadRequest);
        call.Require(
            setup.Musics.All(music => IsOwned(call, Conf.ItemType.CelebrationMusic, music)),
            ShopCodes.NotOwned
        );
        // Zero means no referee. Otherwise the contract must end later than now; a referee never
        // signed yields 0 and fails.
        call.Require(
            setup.Referee == 0 || profile.Referees.GetValueOrDefault(setup.Referee) > call.Now,
            ClubCodes.NoRefereeContract
        );
        // A copy is stored, so the profile does not share its setup with the request's message.
        profile.MatchSetup = setup.Clone();
        return new() { Setup = profile.MatchSetup };
    }

    [Handles(Proto.Types.SignRefereeReq)]
    static Proto.SignRefereeResponse SignReferee(Call call, Proto.SignRefereeRequest request)
    {
        var row = Tables.All.Referees.Named(referee => referee.Id == request.RefereeId && referee.Weight > 0);
        Holdings.Charge(call, ItemIds.Coins, row.Price);
        var contracts = call.State<Profile>().Referees;
        // Signing again extends a running contract: with two days left, a seven-day row ends nine
        // days from now. A lapsed or missing one starts from now and ends in seven.
        var end = Math.Max(contracts.GetValueOrDefault(row.Id), call.Now) + row.Days * Periods.Day;
        contracts[row.Id] = end;
        return new()
        {
            Referee = new() { Id = row.Id, Time = end },
        };
    }

    /// <summary>
    /// Checks the type as well as the count, so a held item of another kind cannot stand in for a
    /// flag or a track.
    /// </summary>
    static bool IsOwned(Call call, Conf.ItemType type, uint item) =>
        Tables.Items(type).Contains(item) && Holdings.Count(call, item) > 0;

    /// <summary>
    /// Zero marks an empty choice, so it is ruled out first; otherwise it would match each unset
    /// field. A new place that refers to an item must be added here, or Sell could remove an item
    /// still in use.
    /// </summary>
    static bool InUse(Profile profile, uint item) =>
        item != 0
        && (
            profile.Club.Emblem == item
            || profile.Club.HomeKit?.Jersey == item
            || profile.Club.AwayKit?.Jersey == item
            || profile.Club.HomeKit?.GkJersey == item
            || profile.Club.AwayKit?.GkJersey == item
            || profile.MatchSetup.Flag == item
            || profile.MatchSetup.Musics.Contains(item)
        );
}
