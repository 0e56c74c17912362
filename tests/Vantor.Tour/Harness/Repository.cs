namespace Vantor.Tour;

/// <summary>Where the checkout is, seen from a test's output folder.</summary>
public static class Repository
{
    public static string Root { get; } = Above(AppContext.BaseDirectory);

    static string Above(string folder) =>
        File.Exists(Path.Combine(folder, "Vantor.slnx")) ? folder : Above(Path.GetDirectoryName(folder)!);
}
