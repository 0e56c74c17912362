namespace Vantor.Client.Tips;

/// <summary>A blurred still of whatever lies behind a popup.</summary>
public sealed class UIGaussianBlurLayer : View
{
    BlurBackdrop rImg = null!;

    /// <summary>Takes a new still at the next drawing.</summary>
    public void Open()
    {
        Active = true;
        rImg.Retake();
    }

    public void Close() => Active = false;

    protected override Node Build() => rImg = new BlurBackdrop().Fill().Hidden();
}
