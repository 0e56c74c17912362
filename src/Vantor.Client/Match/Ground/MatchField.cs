namespace Vantor.Client.Match;

/// <summary>Holds the stadium of a match, and hides what is outside it or above it while the ball rolls.</summary>
public sealed class MatchField : View
{
    const int LiveLayer = 14;
    const int ReplayLayer = 23;

    readonly Node CullingObjects = Surroundings.Town();
    readonly MeshNode flag = StadiumModel.Banners().Hidden();
    MatchStadium? stadium_obj;

    public uint CurStadiumId { get; private set; } = 1;

    public Site? CurFieldSite => stadium_obj?.site;

    FootballFieldPVP? curFootballField => stadium_obj?.field;

    /// <summary>An unknown id keeps the stadium that is there, or else brings the first.</summary>
    public void DesignateField(uint id, bool isReplay)
    {
        CurStadiumId = id;
        if ((StadiumDesign.Find(id) ?? (stadium_obj is null ? StadiumDesign.All[0] : null)) is { } design)
        {
            stadium_obj?.Node.DestroyNow();
            stadium_obj = Layouts.Create(new MatchStadium(design));
            Node.Add(stadium_obj);
        }
        stadium_obj!.site.Build();
        stadium_obj.Node.SetLayerOfSubtree(isReplay ? ReplayLayer : LiveLayer);
        if (!isReplay)
            return;
        BeginMatch();
        ChangeFieldInside();
    }

    /// <summary>Hangs a poster item on the stands.</summary>
    public void ChangeFlag(uint itemId)
    {
        if (ItemTable.Instance.GetItemData(itemId)?.Additional is [var name, ..] && Sprites.Find(name) is { } poster)
            (flag.Surface.Texture, flag.Active) = (StadiumModel.BannerTexture(poster), true);
    }

    public void BeginMatch() => curFootballField?.HideForBattle();

    public void RecoveryCurFootballField() => curFootballField?.Recovery();

    public void ChangeFieldInside() => CullingObjects.Active = false;

    public void Recovery()
    {
        CullingObjects.Active = true;
        RecoveryCurFootballField();
    }

    protected override Node Build() => new Node().Add(Surroundings.Park(), CullingObjects, flag);
}
