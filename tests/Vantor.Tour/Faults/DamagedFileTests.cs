/*
 * Takes the preferences file as forty random moves leave it, then restarts the game round after
 * round with a spoilt copy on disk, or with none in the last round. Each start must lead to the
 * same user.
 */
using Vantor.Engine.Storage;
using Vantor.Tests;

namespace Vantor.Tour;

/// <summary>The game starts whatever has become of its preferences, and keeps a file that it cannot read.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class DamagedFileTests
{
    [Fact]
    public void Mutated_or_missing_preferences_do_not_keep_the_player_from_the_club()
    {
        var random = new Random(Trial.Seed);
        using var j = new Journey("damaged-files") { FrameTime = 0.1f, JudgesToastsInEveryFrame = false }.EnterClub();
        var player = new RandomPlayer(j, random);
        for (int move = 0; move < 40; move++)
            player.Move();
        string path = Path.Combine(Runtime.DataFolder, Preferences.FileName);
        var (sound, uid) = (File.ReadAllBytes(path), Journey.Uid);
        j.ExpectError("The preferences could not be read");
        j.ExpectError("is corrupt; the default is used");
        for (int round = Trial.Size(4, 100); round > 0; round--)
        {
            // The game is closed before its file is touched, so that the next start reads these
            // bytes.
            j.Quit();
            byte[] damaged = random.Spoil(sound);
            if (round == 1)
                File.Delete(path);
            else
                File.WriteAllBytes(path, damaged);
            bool isReported = false;
            Log.Logged += entry => isReported |= entry.Text.Contains($"kept as {Preferences.FileName}.bad1");

            j.EnterClub();

            Assert.Equal(uid, Journey.Uid);
            // Spoilt bytes may still be readable; then nothing is reported, and no copy may exist.
            Assert.Equal(isReported, File.Exists(path + ".bad1"));
            Assert.True(!isReported || damaged.SequenceEqual(File.ReadAllBytes(path + ".bad1")));
            // Removed so that the next round starts without a copy.
            File.Delete(path + ".bad1");
        }
    }
}
