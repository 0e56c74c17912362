namespace Vantor.Client.Club;

/// <summary>A weather for home matches, which the privilege month card unlocks.</summary>
public sealed class WeatherItem : View
{
    static readonly Color SelectedBg = new(0, 0, 0, 0.2f);
    static readonly Color DarkText = new(0.2f, 0.2f, 0.2f, 1);

    // How strongly the sun behind an unchosen weather shows.
    const float Faint = 0.08f;

    Picture img_icon = null!;
    Label text_desc = null!;
    Widget img_tick = null!;
    Widget bg = null!;
    Widget img_bg_icon = null!;
    Widget panel_lock = null!;
    bool _isSelect;

    public Conf.WeatherType weatherType { get; private set; }

    /// <summary>The weather's name and what it does to a match.</summary>
    public string Description => text_desc.Text;

    public Action<WeatherItem>? clickCallback { get; set; }

    public bool isSelect
    {
        get => _isSelect;
        set
        {
            _isSelect = value;
            img_tick.Alpha = value ? 1 : 0;
            bg.Color = value ? SelectedBg : Color.White;
            img_bg_icon.Alpha = value ? 0 : Faint;
            text_desc.Color = value ? Color.White : DarkText;
        }
    }

    static bool HasCard => ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege);

    /// <summary>A weather without a row shows no description rather than the last one's.</summary>
    public void SetData(Conf.WeatherType weather)
    {
        weatherType = weather;
        img_icon.SetSprite(GameImage.GetWeatherIcon(weather));
        text_desc.Text = WeatherTable.Instance.GetWeather(weather) is { } row
            ? LanguageManager.Format(
                "{0}：{1}",
                GameText.GetWeatherName(weather),
                LanguageManager.GetLanguageString(row.Desc)
            )
            : "";
        panel_lock.Active = !HasCard;
    }

    public void OnClick()
    {
        Feedback.Click();
        if (HasCard && !isSelect)
            clickCallback?.Invoke(this);
    }

    public void RecylseToPool()
    {
        isSelect = false;
        clickCallback = null;
        Pool.Return(Node);
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            bg = new Box(Color.White, Theme.Tight).Fill().Untouchable(),
            // The faint sun behind an unchosen weather; the weather's own icon always shows.
            img_bg_icon = Kit.Icon(Glyph.WeatherSunny, 80)
                .Tint(DarkText)
                .Faded(Faint)
                .At(Anchor.Right, -70, 0)
                .Untouchable(),
            Kit.Line(
                    img_icon = Kit.Image(64),
                    text_desc = Kit.Caption().Grow(),
                    img_tick = Kit.IconTile(Tone.Go, Glyph.CheckBold, 36)
                )
                .Pad(Theme.Gap, 8),
            panel_lock = Kit.IconTile(Tone.Neutral, Glyph.Lock, 40).At(Anchor.Right, -10, 0).Hidden()
        ).Height(92);
}

/// <summary>One cell of the hour or minute wheel of the match-time choice.</summary>
public sealed class ScrollTimeItem : View
{
    Label text = null!;

    public int value { get; private set; }

    /// <summary>The full hour and the full minute read as 00.</summary>
    public static string TextOf(int time, bool isHour) => $"{(time == (isHour ? 24 : 60) ? 0 : time):00}";

    public void SetData(int time, bool isHour)
    {
        value = time;
        text.Text = TextOf(time, isHour);
    }

    protected override Node Build() => (text = Kit.Title().Centered()).Height(64);
}
