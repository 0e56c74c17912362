namespace Vantor.Client.Match;

/// <summary>One stadium in a scene.</summary>
public sealed class MatchStadium(StadiumDesign design, bool hasCrowd = true) : View
{
    public uint stadium_id => design.Id;

    public FootballFieldPVP field { get; private set; } = null!;

    public Site site { get; private set; } = null!;

    protected override Node Build()
    {
        var model = new StadiumModel(design, hasCrowd);
        (field, site) = (new(model.Roof), new(model));
        return model;
    }
}

/// <summary>Switches the part of a stadium that would hide the play.</summary>
public sealed class FootballFieldPVP(Node hideThis)
{
    public void HideForBattle() => hideThis.Active = false;

    public void Recovery() => hideThis.Active = true;
}

/// <summary>The seats of a stadium.</summary>
public sealed class Site(StadiumModel stadium)
{
    /// <summary>In the world; empty until <see cref="Build"/>.</summary>
    public List<Vector3> allSite { get; } = [];

    public void Build()
    {
        allSite.Clear();
        allSite.AddRange(stadium.Seats().Select(stadium.ToWorld));
    }
}
