namespace Vantor.Client.Ui;

/// <summary>Applies the player's shadow quality to one object, and paints the club's emblem on its marker.</summary>
public sealed class ShadowController : Component
{
    const float BlobHeight = 0.1f;

    // The poses that the fake shadow was last put under: it stays right until the object or the shadow moves.
    (uint Object, uint Shadow)? placedFor;

    public List<Visual> castshadow { get; } = [];

    public List<Visual> reciveshadow { get; } = [];

    /// <summary>A figure, which keeps its true shadow at the middle quality.</summary>
    public bool IsAvatar { get; init; }

    /// <summary>The fake shadow stays on the ground under the object.</summary>
    public bool IsFixUntrueShadow { get; init; }

    public Node? untrueShadow { get; init; }

    public List<Node> untrueShadowList { get; } = [];

    /// <summary>It needs a surface of its own.</summary>
    public MeshNode? meshRender_icon { get; init; }

    /// <summary>How much higher than its model a building's progress bar floats.</summary>
    public float offset_height { get; init; }

    /// <summary>Gives a figure that walks on the ground its blob, and a controller on the node that moves it. Unless
    /// the figure's owner keeps the blob under him (<see cref="PlaceBlob"/>), a late step of its own does.</summary>
    public static ShadowController ForFigure(Node mover, Rig figure, bool placedByOwner = false)
    {
        var blob = new BlobShadow { Follows = figure.Bone(Joint.Hips), Layer = figure.Layer }.Under(mover);
        var controller = mover.Attach(
            new ShadowController
            {
                IsAvatar = true,
                IsFixUntrueShadow = true,
                untrueShadow = blob,
                castshadow = { figure },
            }
        );
        if (!placedByOwner)
            mover.Attach(new BlobKeeper(controller));
        return controller;
    }

    public void onHandleShadowQualityChange()
    {
        Sun.Shadows = GameSetup.ShadowQuality switch
        {
            0 => ShadowMode.Off,
            1 => ShadowMode.Hard,
            _ => ShadowMode.Soft,
        };
        bool casts = Sun.Shadows == ShadowMode.Soft || (Sun.Shadows == ShadowMode.Hard && IsAvatar);
        foreach (var caster in castshadow)
            (caster.CastsShadow, caster.ReceivesShadow) = (casts, false);
        foreach (var receiver in reciveshadow)
            (receiver.CastsShadow, receiver.ReceivesShadow) = (false, Sun.Shadows != ShadowMode.Off);
        setUntrueShadow(!casts);
    }

    public void refreshTeamIcon()
    {
        if (meshRender_icon is null || GameDataManager.Instance.clubData is not { } club)
            return;
        if (
            AvatarManager.NamesOf(club.Emblem, 1) is { } names
            && AvatarManager.Instance.FindTeamIcon(names[0]) is { } emblem
        )
            meshRender_icon.Surface.Texture = emblem;
    }

    public void setUntrueShadow(bool isShow)
    {
        untrueShadow?.Active = isShow;
        foreach (var shadow in untrueShadowList)
            shadow.Active = isShow;
    }

    protected override void OnStart()
    {
        onHandleShadowQualityChange();
        ObserverConfig.change_shadow_quality.ListenUntilDestroyed(this, onHandleShadowQualityChange);
        ObserverConfig.EmblemChange.ListenUntilDestroyed(this, refreshTeamIcon);
        refreshTeamIcon();
    }

    /// <summary>Puts the fake shadow back on the ground under the object, if either moved since it was last put.</summary>
    public void PlaceBlob()
    {
        // Both are read at once, and seldom still in the cache after a frame's drawing.
        Cache.Fetch(Node);
        Cache.Fetch(untrueShadow);
        if (!IsRunning || !IsFixUntrueShadow || untrueShadow is not { Active: true } blob)
            return;
        if (placedFor == (Node.PoseChanges, blob.PoseChanges))
            return;
        var feet = Node.WorldMatrix.Translation;
        blob.Position = feet with { Y = BlobHeight };
        _ = blob.WorldMatrix;
        placedFor = (Node.PoseChanges, blob.PoseChanges);
    }

    // A figure that no owner places keeps its blob under him after every step of the frame.
    sealed class BlobKeeper(ShadowController shadow) : Component
    {
        protected override void OnLateStep() => shadow.PlaceBlob();
    }
}
