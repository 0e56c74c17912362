/*
 * Lets a club choose, buy and rename its stadium, all on the caller's own stored club. Choose
 * accepts only a stadium in the list that BuyStadium adds to.
 */
namespace Vantor.LocalServer.Club;

/// <summary>Which of its stadiums a club plays in.</summary>
static class HomeGround
{
    [Handles(Proto.Types.SetMatchStadiumReq)]
    static Proto.SetMatchStadiumResponse Choose(Call call, Proto.SetMatchStadiumRequest request)
    {
        var club = call.State<Profile>().Club;
        call.Require(club.Stadiums.Contains(request.StadiumId), Codes.BadRequest);
        return new() { StadiumId = club.MatchStadium = request.StadiumId };
    }

    [Handles(Proto.Types.BuyStadiumReq)]
    static Proto.BuyStadiumResponse BuyStadium(Call call, Proto.BuyStadiumRequest request)
    {
        const int ForBuildingPoints = 4;
        // A stadium without an unlock condition, or with one of another type, counts as not on
        // sale; for the rest the condition's value is the price.
        var row = Tables.All.Stadium.Named(
            row => row.Id == request.StadiumId && row.UnlockCond?.Type == ForBuildingPoints,
            ShopCodes.NotOnSale
        );
        var owned = call.State<Profile>().Club.Stadiums;
        // Checked before the charge, so a stadium is not paid for twice.
        call.Require(!owned.Contains(row.Id), ShopCodes.AlreadyOwned);
        Holdings.Charge(call, ItemIds.BuildingPoints, row.UnlockCond.Value);
        owned.Add(row.Id);
        return new() { StadiumId = row.Id };
    }

    [Handles(Proto.Types.ChangeStadiumNameReq)]
    static Proto.ChangeStadiumNameResponse RenameStadium(Call call, Proto.ChangeStadiumNameRequest request)
    {
        // Only the general name rules apply, so two clubs may give their stadiums the same name.
        Names.Check(call, request.Name);
        Holdings.Charge(call, ItemIds.Coins, Tables.Setting(Tables.All.CharacterMisc, "renameGoldCost", 0));
        return new() { Name = call.State<Profile>().Club.StadiumName = request.Name };
    }
}
