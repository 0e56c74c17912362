namespace Vantor.Client.GameData;

/// <summary>A footballer's state within the match being played.</summary>
public class PlayerMatchData
{
    public int matchingYellowCard;
    public int matchingRedCard;
    public bool isBeReplaced;
    public bool isBeSendOff;
    public bool isCaptain;
    public FormationPos? formationPos;
    public FormationPos? formationPos_temp;
    public int curWoundLevel;

    /// <summary>Clears all but the positions.</summary>
    public void Reset()
    {
        matchingYellowCard = matchingRedCard = curWoundLevel = 0;
        isBeReplaced = isBeSendOff = isCaptain = false;
    }
}
