namespace Vantor.Client.GameData;

/// <summary>What stands between a footballer and his best game.</summary>
public enum PlayerFitness
{
    Fit = 0,
    RedCard = 1,
    SeriousInjury = 2,
    Tired = 3,
    OutOfPosition = 4,
    LowMorale = 5,
    PoorMorale = 6,
    LightInjury = 7,
    YellowCards = 8,
}
