/*
 * Puts trophies on a stage that is placed once, hidden, in front of the trophy camera view. Show
 * fills the fixed places in order and reveals the stage, and Hide only conceals it.
 */
namespace Vantor.Client.Match;

/// <summary>The home club's trophies, on a stage before the intro's trophy view.</summary>
public sealed class CupController : View
{
    const float Distance = 4.4f;
    const float BelowEyeLevel = 1.1f;

    readonly MeshNode[] cupMeshFilterList = [.. TrophyModels.Slots.Select(slot => new MeshNode().Placed(slot))];

    /// <summary>
    /// A type without a case of its own gets the qualifier's trophy.
    /// </summary>
    public static Mesh getMesh(Proto.MatchType type) =>
        type switch
        {
            Proto.MatchType.League => TrophyModels.League,
            Proto.MatchType.Championship => TrophyModels.Champions,
            Proto.MatchType.SuperLeague => TrophyModels.SuperLeague,
            Proto.MatchType.Cup => TrophyModels.NationalCup,
            Proto.MatchType.WinnerCup => TrophyModels.WinnersCup,
            _ => TrophyModels.Qualifier,
        };

    /// <summary>Shows as many of the trophies as there are places.</summary>
    public void Show(IEnumerable<Proto.MatchType> won)
    {
        Active = true;
        var meshes = won.Select(getMesh).ToList();
        // Goes through the places and not the trophies: a place past the end of the list gets
        // null, which clears the mesh of an earlier call, and surplus trophies are left out.
        foreach (var (index, slot) in cupMeshFilterList.Index())
            slot.Mesh = meshes.ElementAtOrDefault(index);
    }

    public void Hide() => Active = false;

    protected override Node Build()
    {
        // The offset is turned by the view's yaw, so the stage stays straight ahead if that yaw
        // changes.
        var place =
            PVEViewCamera.TrophyViewPlace
            + Maths.Euler(0, PVEViewCamera.TrophyViewYaw, 0).Rotate(new(0, -BelowEyeLevel, Distance));
        return TrophyModels
            .Stage()
            .Add([.. cupMeshFilterList, TrophyModels.Glitter()])
            .Placed(place, PVEViewCamera.TrophyViewYaw)
            .Hidden();
    }
}
