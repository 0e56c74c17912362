namespace Vantor.LocalServer.Training;

/// <summary>Training score, and the attribute points that it turns into.</summary>
public static class Practice
{
    /// <summary>Each full bar of score is a point in an attribute that matters at his place.</summary>
    public static Proto.FootballerChange Earn(Call call, Proto.Player player, uint score)
    {
        (var points, player.TrainingScore) = Math.DivRem(
            player.TrainingScore + score,
            (uint)Math.Max(1, player.TrainingScoreMax)
        );
        var change = Gain(call, player, (int)points);
        change.TrainingScoreAdd = score;
        return change;
    }

    /// <summary>Attributes that are at the league's ceiling are left out of the change.</summary>
    public static Proto.FootballerChange Gain(Call call, Proto.Player player, int points)
    {
        var attributes = Attributes.KeyFor((Conf.EnPlayerPlaceType)player.Roles[0]);
        var change = Footballers.Improve(
            player,
            call.State<Profile>().User.Level,
            Enumerable.Range(0, points).Select(_ => ((uint)call.Random.Pick(attributes), 1))
        );
        foreach (var (atCeiling, _) in change.Attrs.Where(gain => gain.Value == 0).ToList())
            change.Attrs.Remove(atCeiling);
        return change;
    }
}
