// The engine is process-wide state, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

static class KeepingFrames
{
    // Before any test opens the context: the drawing tests record frames.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Open() => Gpu.KeepsFrames = true;
}
