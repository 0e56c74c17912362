using System.Diagnostics.CodeAnalysis;

namespace Vantor.Client.GameData;

public static class Known
{
    /// <summary>Whether a row that the server has named exists; one that does not is reported, to be skipped.</summary>
    public static bool Row([NotNullWhen(true)] object? row, string table, uint id)
    {
        if (row is null)
            Log.Missing($"{table} row", $"{id}");
        return row is not null;
    }
}
