using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Tutorial;

/// <summary>The tutorial's canvas is not built with the managers, which every start makes, but for the first stage.</summary>
public sealed class GuideCanvasTests : IDisposable
{
    const string CanvasName = "Panel_Root_guide_layers";

    public GuideCanvasTests()
    {
        Runtime.Reset();
        TableManager.Instance.InitBuiltIn();
        GlobalObject.Create();
        Runtime.Step(0);
    }

    public void Dispose() => Runtime.Reset();

    static GuideManager Guide => GuideManager.Instance;

    static int Canvases => Stage.AllNodes().Count(node => node.Name == CanvasName);

    [Fact]
    public void The_first_stage_builds_the_canvas_once_and_clearing_before_it_builds_nothing()
    {
        Assert.Equal(0, Canvases);
        Guide.Recovery();
        Guide.hideMask();
        Guide.hideHand();
        Assert.Equal(0, Canvases);

        Guide.ChangeGuideStage(EnGuideStage.stage_train);
        Runtime.Step(0);
        Assert.Equal(1, Canvases);
        // The stages that open systems reach the banner directly.
        Assert.True(NewSystemOpenManager.Exists);

        Guide.ChangeGuideStage(EnGuideStage.guide_over);
        Runtime.Step(0);
        Assert.Equal(1, Canvases);
    }

    [Fact]
    public void A_layer_asked_for_before_any_stage_is_there()
    {
        Assert.NotNull(Guide.layer_hand);
        Assert.Equal(1, Canvases);
    }
}
