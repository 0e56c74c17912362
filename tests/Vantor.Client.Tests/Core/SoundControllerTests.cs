/*
 * Checks which music and effects SoundController leaves playing after a series of commands. Play
 * lets time pass between commands, so that crossovers and trial tracks can run their course. The
 * settings in GameSetup are loaded before each test and switch music and effects on and off.
 */
namespace Vantor.Client.Tests.Core;

public class SoundControllerTests : CoreTest
{
    public SoundControllerTests() => GameSetup.Load();

    static SoundController Sounds => SoundController.Instance;

    // Each script starts with the login music playing; a number lets that many seconds pass.
    [Theory]
    [InlineData("switch:match", "match")]
    [InlineData("stop switch:login", "login")]
    [InlineData("switch:match 0.5 switch:login", "login")]
    [InlineData("switch:match 0.5 off", null)]
    [InlineData("switch:match 0.5 stop", null)]
    [InlineData("switch:match 0.5 switch:none", null)]
    [InlineData("off switch:match 3 on", "match")]
    [InlineData("off try:rock", "rock")]
    [InlineData("off try:rock 3 switch:login", null)]
    [InlineData("try:celebrate_music1 60", null)]
    [InlineData("try:login 3 switch:login 200", "login")]
    public void The_latest_music_command_wins(string script, string? heard)
    {
        // "switch:match 0.5 off" becomes switch:login, 3, switch:match, 0.5, off and 3, so the
        // last command falls in the middle of a crossover.
        foreach (string[] command in $"switch:login 3 {script} 3".Split(' ').Select(word => word.Split(':')))
        {
            // A word that is no known command is read as seconds, so a misspelt one throws.
            Action act = command switch
            {
                ["switch", var track] => () => Sounds.SwitchBgNusic(Enum.Parse<EnMusic>(track)),
                ["try", var track] => () => Sounds.TryBgMusic(Enum.Parse<EnMusic>(track)),
                ["stop"] => Sounds.StopMusic,
                ["on" or "off"] => () => GameSetup.IsMusic = command[0] == "on",
                _ => () => Play(float.Parse(command[0])),
            };
            act();
        }
        var music = Sounds.audio_music;
        // Music below full volume counts as unheard, so a crossover must be complete by the end of
        // the script.
        Assert.Equal(heard, music.IsPlaying && music.Volume == 1 ? music.Clip?.Name : null);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_its_player_is_reused()
    {
        var player = Sounds.PlaySound_loop(EnSound.audience)!;
        Play(30);
        Assert.True(player.Node.Get<Speaker>()!.IsPlaying);
        player.Stop();
        Assert.False(player.Node.Get<Speaker>()!.IsPlaying);
        // Another sound gets the same player, so a caller should not use a player it has stopped.
        Assert.Same(player, Sounds.PlaySound_loop(EnSound.airship));
    }

    [Fact]
    public void With_effects_off_nothing_plays()
    {
        GameSetup.IsSound = false;
        Sounds.PlaySound(EnSound.click);
        Assert.False(Sounds.audio_sonud.IsPlaying);
        Assert.Null(Sounds.PlaySound_loop(EnSound.audience));
    }

    [Fact]
    public void Music_that_crosses_over_again_and_again_allocates_nothing_after_its_first_time()
    {
        // These rounds let both tracks and the crossover make what they keep, before the count
        // begins.
        foreach (var track in (EnMusic[])[EnMusic.login, EnMusic.match, EnMusic.login])
            CrossOver(track);
        long before = GC.GetAllocatedBytesForCurrentThread();
        CrossOver(EnMusic.match);
        CrossOver(EnMusic.login);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var music = Sounds.audio_music;
        // Shows that the music really changed, since commands that did nothing would allocate
        // nothing too.
        Assert.Equal(("login", true, 1f), (music.Clip?.Name, music.IsPlaying, music.Volume));
    }

    void CrossOver(EnMusic track)
    {
        Sounds.SwitchBgNusic(track);
        Play(3);
    }
}
