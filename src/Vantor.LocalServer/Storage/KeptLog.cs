namespace Vantor.LocalServer.Storage;

/// <summary>
/// The copy that a start keeps of a log that loses committed changes, from the moment that the start reads the log
/// until it serves or is refused. The copy is named after the log (<see cref="DatabaseHold.NameOfCopy"/>), so that a
/// start cut short and started again over the same log finds the copy that it made rather than making another; it is
/// written under a name of its own until it is whole, registered before the first byte, which a refused start deletes
/// as it deletes the whole copy that it made, and a kill leaves to the next start over that log to write again. A copy
/// that the start found is left as it was. A log whose tail alone is unfinished keeps nothing: a crash cut that write
/// short before SQLite acknowledged it, and SQLite drops it. The start moves it only by its named moves. Not
/// thread-safe.
/// </summary>
sealed class KeptLog
{
    /// <summary>Suffix of the name that a copy has until it is whole.</summary>
    public const string Unfinished = ".part";

    KeptLog(string? path, long bytes) => (Path, Bytes) = (path, bytes);

    /// <summary>Nothing to keep: the log is sound, or ends in a change that a crash cut short.</summary>
    public static KeptLog None => new(null, 0);

    /// <summary>A log of <paramref name="bytes"/> that loses committed changes, to be kept whole at <paramref name="path"/>.</summary>
    public static KeptLog At(string path, long bytes) => new(path, bytes);

    /// <summary>Where the whole copy is, or goes; null where nothing is kept.</summary>
    public string? Path { get; }

    /// <summary>The length of the log, and so of its copy.</summary>
    public long Bytes { get; }

    /// <summary>Where the copy is written until it is whole.</summary>
    public string? Partial => Path == null ? null : Path + Unfinished;

    /// <summary>Where the whole log is kept once the start has kept it; null before, and where nothing is kept.</summary>
    public string? KeptAs => step is Step.Made or Step.Found ? Path : null;

    /// <summary>Whether the copy is being written: begun, and not yet whole under its own name.</summary>
    public bool IsCopying => step == Step.Copying;

    Step step = Step.Due;

    /// <summary>A whole copy of the log, made by an earlier start over it, is there already: the start makes none.</summary>
    public void Found() => Move(Step.Due, Step.Found);

    /// <summary>The copy begins at <see cref="Partial"/>: from here on a refused start deletes it.</summary>
    public void Copying() => Move(Step.Due, Step.Copying);

    /// <summary>The copy is whole and under its own name.</summary>
    public void Copied() => Move(Step.Copying, Step.Made);

    /// <summary>What a refused start deletes: whatever of the copy it wrote, and nothing that it found.</summary>
    public IReadOnlyList<string> Made =>
        step switch
        {
            // Either name: the move from one to the other may have been under way.
            Step.Copying => [Partial!, Path!],
            Step.Made => [Path!],
            _ => [],
        };

    void Move(Step from, Step to)
    {
        if (Path == null || step != from)
            throw new InvalidOperationException($"A copy of the log that is {step} cannot become {to}.");
        step = to;
    }

    enum Step
    {
        Due,
        Found,
        Copying,
        Made,
    }
}
