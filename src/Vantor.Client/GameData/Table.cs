namespace Vantor.Client.GameData;

/// <summary>Something that the loader fills from the game data.</summary>
public interface ITable
{
    /// <summary>Takes the table's rows and rebuilds its indexes; throws if the rows cannot be used.</summary>
    void Initialize(Conf.Config config);

    /// <summary>Makes this filled copy the one that the game reads, unless that one has been made already.</summary>
    bool BecomeInstance() => false;
}

/// <summary>The one instance that indexes a family of rows. Deriving from it is all that the loader needs.</summary>
public abstract class Table<T> : Singleton<T>, ITable
    where T : Table<T>, new()
{
    public abstract void Initialize(Conf.Config config);

    bool ITable.BecomeInstance() => Adopt((T)this);
}
