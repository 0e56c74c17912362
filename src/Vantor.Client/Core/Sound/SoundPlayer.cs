namespace Vantor.Client.Core;

/// <summary>A pooled player of one effect. After <see cref="Stop"/> it belongs to the pool again: drop the reference.</summary>
public sealed class SoundPlayer : View
{
    readonly Speaker audio = new();

    public void Play(Sound? clip, bool isLoop)
    {
        if (clip is null)
        {
            OnPlayFinish();
            return;
        }
        (audio.Clip, audio.Loop) = (clip, isLoop);
        audio.Play();
        if (!isLoop)
            After(clip.Length, OnPlayFinish);
    }

    public void Stop() => OnPlayFinish();

    protected override Node Build() => new Node().With(audio);

    // Going back to the pool hides the node, which silences its speaker.
    void OnPlayFinish() => GeneralUtils.RecylseToPool(this);
}
