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
}
