namespace Vantor.LocalServer.Grounds;

/// <summary>The refusals of building work and takings.</summary>
public static class GroundsCodes
{
    public const int ConditionsNotMet = 95;
    public const int BuildersBusy = 96;
    public const int TopLevel = 97;
    public const int NotFinished = 98;
    public const int NoTakingsYet = 99;
}
