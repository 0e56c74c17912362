/*
 * Draws one weather as a tappable row with icon, text, tick and lock. SetData fills the row and
 * leaves it unselected, and a tap only reports the row through clickCallback. Whoever listens sets
 * isSelect, so one owner can keep a single row marked. Build must have run before SetData or
 * isSelect touches the widgets.
 */
namespace Vantor.Client.Competitions;

/// <summary>A weather that a coming match may be given, usable only with the privilege month card.</summary>
public sealed class WeatherChoiceRow : ScrBaseItemScript<Conf.WeatherType>
{
    Button button = null!;
    Picture icon = null!;
    Label text_des = null!;
    Widget img_gou = null!;
    Widget panel_lock = null!;
    bool _isSelect;

    public Conf.WeatherType weatherType { get; private set; }

    /// <summary>Told of a tap that chooses this weather.</summary>
    public Action<WeatherChoiceRow>? clickCallback { get; set; }

    static bool Privileged => ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege);

    public override void SetData(Conf.WeatherType weather)
    {
        weatherType = weather;
        icon.SetSprite(GameImage.GetWeatherIcon(weather));
        // A weather with a table row reads as name, colon, description; one without a row shows
        // its name alone.
        text_des.Text = WeatherTable.Instance.GetWeather(weather) is { } row
            ? LanguageManager.Format(
                "{0}:{1}",
                GameText.GetWeatherName(weather),
                LanguageManager.GetLanguageString(row.Desc)
            )
            : GameText.GetWeatherName(weather);
        panel_lock.Active = !Privileged;
        isSelect = false;
    }

    public bool isSelect
    {
        get => _isSelect;
        // Changes the flag, the tick and the button skin together, so set the property and not the
        // field.
        set
        {
            _isSelect = value;
            img_gou.Active = value;
            button.Skin = value ? Theme.Chosen : Theme.Card;
        }
    }

    public override void OnClear()
    {
        isSelect = false;
        clickCallback = null;
    }

    void OnClick()
    {
        // Without the card, or on the row already chosen, a tap gives neither click feedback nor a
        // callback.
        if (!Privileged || isSelect)
            return;
        Feedback.Click();
        clickCallback?.Invoke(this);
    }

    protected override Node Build() =>
        button = new Button(
            OnClick,
            Kit.Line(
                    icon = Kit.Image(56),
                    text_des = Kit.Body().Grow(),
                    img_gou = Kit.Icon(Glyph.CheckBold, 30).Toned(Tone.Go),
                    panel_lock = Kit.Icon(Glyph.Lock, 26).Toned(Tone.Reward)
                )
                .Middle()
                .Pad(Theme.Gap)
                .Untouchable()
        ).Skin(Theme.Card);
}
