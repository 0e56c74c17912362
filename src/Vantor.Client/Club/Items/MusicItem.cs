/*
 * Shows a track in a striped list and swaps its play button for a moving level meter while it
 * plays. Taps are only passed on through the two callbacks; whoever sets them decides when to call
 * PlayMusic, StopMusic or change isSelect. PlayMusic sets isPlaying and schedules its end, and
 * OnStep redraws the bars for as long as the flag holds. RecylseToPool undoes all of this before
 * the row is handed back.
 */
namespace Vantor.Client.Club;

/// <summary>A celebration track the club owns: chosen or not, with a preview and its level meter while it plays.</summary>
public sealed class MusicItem : View
{
    const int Bars = 16;
    const float BarWidth = 8;
    const float TallestBar = 30;
    /// <summary>
    /// Pixels of bar per unit of spectrum: a band at 0.02 gives a bar of 20, and from 0.03 upwards
    /// the bar stays at TallestBar.
    /// </summary>
    const float HeightPerLoudness = 1000;

    readonly float[] spectrum = new float[Spectrum.Bands];
    /// <summary>
    /// Build places these same boxes in the meter and OnStep resizes them. Bars must not exceed
    /// Spectrum.Bands, or OnStep would index past the end of spectrum.
    /// </summary>
    readonly Widget[] effectItems = [.. Enumerable.Range(0, Bars).Select(_ => new Box(Theme.Go, 2).Sized(BarWidth, 0))];
    Picture img_icon = null!;
    Label text_name = null!;
    Widget btn_play = null!;
    Widget panel_meter = null!;
    Widget img_select = null!;
    Widget bg = null!;
    bool _isPlaying;

    public uint musicId { get; private set; }

    public int index
    {
        // Even rows show the dark backing and odd rows hide it, which stripes the list.
        set => bg.Alpha = value % 2 == 0 ? 1 : 0;
    }

    public bool isSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            // The meter takes the play button's place, over the row that a second tap would choose.
            _isPlaying = value;
            ClosingShield.Show(btn_play, !value);
            panel_meter.Active = value;
        }
    }

    public Action<MusicItem>? playMusicCallback { get; set; }

    public Action<MusicItem>? clickCallback { get; set; }

    /// <summary>A track without a row shows nothing rather than the last one's name.</summary>
    public void SetData(uint id)
    {
        musicId = id;
        var row = ItemTable.Instance.GetItemData(id);
        text_name.Text = LanguageManager.GetLanguageString(row?.Name);
        img_icon.SetSprite(row?.Icon ?? "");
        img_icon.Alpha = row is null ? 0 : 1;
    }

    public void PlayMusic()
    {
        // A second call while playing changes nothing, so the track is not restarted and no second
        // end is scheduled.
        if (isPlaying)
            return;
        isPlaying = true;
        float seconds = 0;
        // The track's name is the first entry of Additional, parsed without regard to case. With
        // no row, no entry or a name that does not parse, seconds stays 0 and the meter shows for
        // one second without starting music.
        if (
            ItemTable.Instance.GetItemData(musicId)?.Additional.FirstOrDefault() is { } name
            && Enum.TryParse(name, true, out EnMusic track)
        )
        {
            SoundController.Instance.TryBgMusic(track);
            seconds = SoundController.Instance.GetBgMusicLength(track);
        }
        After(seconds + 1, () => isPlaying = false);
    }

    public void StopMusic()
    {
        StopRoutines();
        isPlaying = false;
    }

    public void OnClick_playMusic()
    {
        Feedback.Click();
        playMusicCallback?.Invoke(this);
    }

    public void OnClick() => clickCallback?.Invoke(this);

    /// <summary>
    /// The callbacks are dropped so that a reused row cannot call its former list.
    /// </summary>
    public void RecylseToPool()
    {
        (playMusicCallback, clickCallback) = (null, null);
        StopMusic();
        isSelect = false;
        Pool.Return(Node);
    }

    protected override void OnStep()
    {
        if (!_isPlaying)
            return;
        SoundController.Instance.audio_music.ReadSpectrum(spectrum);
        for (int i = 0; i < Bars; i++)
            effectItems[i].Height(Math.Clamp(spectrum[i] * HeightPerLoudness, 0, TallestBar));
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            bg = new Box(Color.Black.WithAlpha(0.15f), Theme.Tight).Fill().Untouchable(),
            Kit.Line(
                    img_icon = Kit.Image(64),
                    text_name = Kit.Strong().Grow(),
                    new Widget(
                        btn_play = Kit.IconButton(Glyph.Play, OnClick_playMusic, Tone.Info).Named("btn_play"),
                        panel_meter = new Row(effectItems).Gap(2).Middle().Sized(170, 40).Hidden()
                    ).MinWidth(170),
                    new Widget(img_select = Kit.IconTile(Tone.Go, Glyph.CheckBold, 40).Hidden()).Sized(44)
                )
                .Pad(Theme.Gap, 8)
        ).Height(88);
}
