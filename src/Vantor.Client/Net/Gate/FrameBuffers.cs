namespace Vantor.Client.Net;

/// <summary>
/// Buffers for outbound frames, kept between sends: each is taken out while it is written and given back once the
/// socket is done with it, so that none is ever handed out twice. Safe on any thread.
/// </summary>
sealed class FrameBuffers
{
    // Most frames are requests of a few dozen bytes; a longer one makes a buffer that is kept from then on.
    const int Smallest = 512;
    const int Kept = 8;

    // A rare large frame is not held on to for the rest of the run.
    const int LargestKept = 64 * 1024;

    readonly Lock gate = new();
    readonly List<byte[]> spare = new(Kept);

    public FrameBuffers()
    {
        for (int i = 0; i < 2; i++)
            spare.Add(new byte[Smallest]);
    }

    /// <summary>A buffer of at least so many bytes.</summary>
    public byte[] Take(int length)
    {
        lock (gate)
            for (int i = spare.Count - 1; i >= 0; i--)
                if (spare[i].Length >= length)
                {
                    var found = spare[i];
                    spare.RemoveAt(i);
                    return found;
                }
        return new byte[Math.Max(Smallest, (int)BitOperations.RoundUpToPowerOf2((uint)length))];
    }

    public void Give(byte[] buffer)
    {
        lock (gate)
            if (spare.Count < Kept && buffer.Length <= LargestKept)
                spare.Add(buffer);
    }
}
