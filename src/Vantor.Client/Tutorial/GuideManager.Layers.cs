namespace Vantor.Client.Tutorial;

// The tutorial's own canvas: the spotlights, the dialogs, the banner and the hand. It lives with the manager, outside
// every scene, so the tutorial goes on over the match.
partial class GuideManager
{
    Canvas? guideCanvas;
    CircleShaderController circle = null!;
    RectShaderController rect = null!;
    GuideLayer_hand hand = null!;
    GuidrLayer_xiaomei xiaomei = null!;
    GuidrLayer_jiaolian jiaolian = null!;
    GuidrLayer_zuxie zuxie = null!;
    GuideLayer_getLeague getLeague = null!;
    GuideLayer_getMoney getMoney = null!;
    GuideLayer_strengthAndTrain strengthAndTrain = null!;
    GuideLayer_getFans fans = null!;
    GuideLayer_getFansResult fansResult = null!;
    GuideLayer_friendMatch friendMatch = null!;
    GuidrLayer_leagueDesc? leagueDesc;

    /// <summary>The canvas of the masks, the hand and the dialogs.</summary>
    public Canvas GuideCanvas => guideCanvas ??= BuildGuideCanvas();

    public CircleShaderController circleMask => Built(() => circle);

    public RectShaderController rectMask => Built(() => rect);

    public GuideLayer_hand layer_hand => Built(() => hand);

    public GuidrLayer_xiaomei layer_xiaomei => Built(() => xiaomei);

    public GuidrLayer_jiaolian layer_jiaolian => Built(() => jiaolian);

    public GuidrLayer_zuxie layer_zuxie => Built(() => zuxie);

    public GuideLayer_getLeague layer_getLeague => Built(() => getLeague);

    public GuideLayer_getMoney layer_getMoney => Built(() => getMoney);

    public GuideLayer_strengthAndTrain layer_strengthAndTrain => Built(() => strengthAndTrain);

    public GuideLayer_getFans layer_fans => Built(() => fans);

    public GuideLayer_getFansResult layer_fansResult => Built(() => fansResult);

    public GuideLayer_friendMatch layer_friendMatch => Built(() => friendMatch);

    /// <summary>Null once the league's guide has been shown.</summary>
    public GuidrLayer_leagueDesc? layer_leagueDesc => Built(() => leagueDesc);

    public void showMask_cricle(Node obj, float scale)
    {
        ShowCircle().SetTarget(obj, scale);
    }

    /// <summary>The circular mask with no opening: the whole screen is covered and takes every touch.</summary>
    public void showMask_cricle_noTarget() => ShowCircle();

    public void showMask_rect(Node obj, float scale)
    {
        ShowRect().SetTarget(obj, scale);
    }

    public void showMask_rect_noTarget() => ShowRect();

    public void hideMask()
    {
        if (guideCanvas is null)
            return;
        circle.Active = false;
        rect.Active = false;
    }

    public void hideHand()
    {
        if (guideCanvas is not null)
            hand.HideHand();
    }

    /// <summary>
    /// Clears the screen of the tutorial: masks, hand and every layer go without a sound, a burst or a step, so that
    /// a reload or the end of a guide cannot move the tutorial on by itself.
    /// </summary>
    public void Recovery()
    {
        hideMask();
        hideHand();
        if (guideCanvas is null)
            return;
        GuideLayerBase?[] layers =
        [
            xiaomei,
            jiaolian,
            zuxie,
            getLeague,
            getMoney,
            strengthAndTrain,
            fans,
            fansResult,
            friendMatch,
            leagueDesc,
        ];
        foreach (var layer in layers)
            layer?.Hide();
        if (NewSystemOpenManager.Exists)
            NewSystemOpenManager.Instance.Hide();
    }

    /// <summary>The league's explanation is shown once; after it, its layer is gone.</summary>
    public void handleTriggerLeagueOver()
    {
        leagueDesc?.Node.Destroy();
        leagueDesc = null;
    }

    CircleShaderController ShowCircle()
    {
        var mask = circleMask;
        rect.Active = false;
        mask.Active = true;
        mask.Reset();
        return mask;
    }

    RectShaderController ShowRect()
    {
        var mask = rectMask;
        circle.Active = false;
        mask.Active = true;
        mask.Reset();
        return mask;
    }

    T Built<T>(Func<T> field)
    {
        _ = GuideCanvas;
        return field();
    }

    Canvas BuildGuideCanvas()
    {
        var canvas = new Canvas(CanvasOrder.Guide).Named("Panel_Root_guide_layers");
        circle = CircleShaderController.Create(canvas, "circleMask");
        rect = RectShaderController.Create(canvas, "rectMask");
        canvas.Add(
            circle.Widget,
            rect.Widget,
            Layer(xiaomei = Layouts.Create<GuidrLayer_xiaomei>()),
            Layer(jiaolian = Layouts.Create<GuidrLayer_jiaolian>()),
            Layer(zuxie = Layouts.Create<GuidrLayer_zuxie>()),
            Layer(leagueDesc = Layouts.Create<GuidrLayer_leagueDesc>()),
            Layer(strengthAndTrain = Layouts.Create<GuideLayer_strengthAndTrain>()),
            Layer(friendMatch = Layouts.Create<GuideLayer_friendMatch>()),
            Layer(fansResult = Layouts.Create<GuideLayer_getFansResult>()),
            Layer(fans = Layouts.Create<GuideLayer_getFans>()),
            Layer(getLeague = Layouts.Create<GuideLayer_getLeague>()),
            Layer(getMoney = Layouts.Create<GuideLayer_getMoney>()),
            NewSystemOpenManager.Create(),
            GuideLayer_hand.Create(canvas, out hand)
        );
        Node.Add(canvas);
        return canvas;
    }

    static Widget Layer(GuideLayerBase layer) => layer.Widget.Fill();
}
