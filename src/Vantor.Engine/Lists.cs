namespace Vantor.Engine;

/// <summary>What the engine's registries of live things need of their lists.</summary>
static class Lists
{
    /// <summary>
    /// Takes out the very item, found by reference. A list's own removal asks the default comparer of the item's type,
    /// which is made at the first removal of that type: for a studio, a sun or a clip, in the middle of a match.
    /// </summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
