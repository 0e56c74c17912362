/*
 * Lets the player hear a music item while a row of bars follows the sound. Open resets the page
 * and loads the item; OnClickPlay swaps the button for the bars, starts the track and schedules
 * Stop. OnStep redraws the bars for as long as they are shown. Stop returns the page and the music
 * to their resting state, and runs on opening, on closing and when the time is up.
 */
namespace Vantor.Client.Challenges;

/// <summary>Plays a music reward once, with its spectrum, in place of the club's music.</summary>
[Layout(PageConfig.PageMusicPreListen)]
public sealed class PageMusicPreListen : PageBase
{
    const int Bars = 16;
    const float BarWidth = 24;
    const float LowestBar = 3;
    const float TallestBar = 30;
    const float HeightPerLoudness = 1000;
    const float SecondsAfter = 1;

    readonly float[] _spectrum = new float[Spectrum.Bands];
    readonly Widget[] effectItems = [.. Enumerable.Range(0, Bars).Select(_ => new Box(Theme.Go, 2).Sized(BarWidth, 0))];
    Conf.ItemDefine music = new();
    Picture Image_musicIcon = null!;
    Label Text_musicName = null!;
    Widget Btn_play = null!;
    Widget Obj_effect = null!;

    /// <summary>
    /// The visible meter is itself the playing state, so there is no separate flag to keep in step.
    /// </summary>
    bool _isPlaying => Obj_effect.Active;

    /// <summary>Takes the id of a music item.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Clears the timer and the meter of an earlier preview before the new item is shown.
        Stop();
        music = ItemTable.Instance.GetItemData((uint)args[0]!) ?? new();
        Image_musicIcon.SetSprite(music.Icon);
        Text_musicName.Key = music.Name;
    }

    protected override void OnClose() => Stop();

    protected override void OnStep()
    {
        if (!_isPlaying)
            return;
        SoundController.Instance.audio_music.ReadSpectrum(_spectrum);
        // A band of 0.02 gives a height of 20. One of 0.001 would give 1 and is raised to 3, and
        // one of 0.05 would give 50 and is cut to 30.
        for (int i = 0; i < Bars; i++)
            effectItems[i].Height(Math.Clamp(_spectrum[i] * HeightPerLoudness, LowestBar, TallestBar));
    }

    protected override Node Build() =>
        Kit.Popup(
            "音乐试听",
            OnClickClose,
            Image_musicIcon = Kit.Image(160).AlignSelf(Align.Center),
            Text_musicName = Kit.Title().Centered(),
            Btn_play = Kit.Primary("试听", OnClickPlay).WithIcon(Glyph.Play).Height(Theme.TapHeight),
            Obj_effect = new Row(effectItems).Gap(4).Middle().Height(Theme.TapHeight).Skin(Theme.Well).Hidden()
        );

    void OnClickPlay()
    {
        // The meter takes the button's place.
        ClosingShield.Hide(Btn_play);
        Obj_effect.Active = true;
        // Stays 0 when the item's first additional value is absent or names no track; no new music
        // starts then, and the button returns after one second.
        float seconds = 0;
        if (Enum.TryParse(music.Additional.FirstOrDefault(), out EnMusic track))
        {
            SoundController.Instance.TryBgMusic(track);
            seconds = SoundController.Instance.GetBgMusicLength(track);
        }
        After(seconds + SecondsAfter, Stop);
    }

    void Stop()
    {
        // Drops the pending timer, so that the end of one preview can't cut short the next.
        StopRoutines();
        (Btn_play.Active, Obj_effect.Active) = (true, false);
        MainScene.Instance?.SwitchMusic(SoundController.Instance.cacheBgMusic);
    }
}
