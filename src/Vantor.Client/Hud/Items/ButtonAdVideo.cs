namespace Vantor.Client.Hud;

/// <summary>The button of a rewarded video: it counts today's views, and waits for the video to load.</summary>
public sealed class ButtonAdVideo(uint adConfigId, string key, Action? onClick = null) : View
{
    readonly Label text_count = Kit.Small().OneLine().Outlined();
    Widget panel_loading = null!;
    Widget panel_loading_fail = null!;

    public uint AdConfigId { get; set; } = adConfigId;

    /// <summary>Starts the video.</summary>
    public Action? clickCallback { get; set; } = onClick;

    /// <summary>The key of the toast that answers a tap while the video loads.</summary>
    public string tip { get; set; } = "广告还未加载完成，请稍候";

    public bool interactable
    {
        get => Widget.Interactable;
        set => Widget.Interactable = value;
    }

    public void RefreshCount()
    {
        int limit = AdVideoTable.Instance.GetAdRewardDefine(AdConfigId)?.Limit ?? 0;
        text_count.Text =
            limit > 1 && PlatformAdVideoManager.Instance.GetAd(AdConfigId) is { Count: var views }
                ? $"<color={(views < limit ? "#00ff00" : "#ff0000")}>{views}</color>/{limit}"
                : "";
    }

    /// <summary>Takes the button off its page.</summary>
    public void HandleAdVideoButton() => Active = false;

    public void OnClick()
    {
        if (panel_loading_fail.Active)
            PlatformAdVideoManager.Instance.TryLoadVideo();
        else if (panel_loading.Active)
            Feedback.Toast(tip);
        else
            clickCallback?.Invoke();
    }

    protected override void OnEnable()
    {
        if (PlatformAdVideoManager.Exists)
            RefreshCount();
    }

    protected override void OnStep()
    {
        bool waiting = interactable && !PlatformAdVideoManager.AdVideoIsLoaded;
        panel_loading_fail.Active = waiting && PlatformAdVideoManager.AdLoadIsFail;
        panel_loading.Active = waiting && !PlatformAdVideoManager.AdLoadIsFail;
    }

    protected override Node Build()
    {
        var button = Kit.Button(Tone.Special, key, OnClick).WithIcon(Glyph.MoviePlay);
        button.Content.Add(text_count);
        return button.Add(
            panel_loading = Cover(Kit.Icon(Glyph.Loading).At(Anchor.Center).With(new LocalRotateEffect { speed = 1 })),
            panel_loading_fail = Cover(Kit.Icon(Glyph.Reload).Toned(Tone.Danger).At(Anchor.Center))
        );

        static Widget Cover(Widget icon) => new Widget(icon).Skin(Theme.Cover).Fill().Untouchable().Hidden();
    }
}
