namespace Vantor.Client.GameData;

/// <summary>One drill project as the list of projects shows it.</summary>
public class DrillProjectData
{
    public uint typ;
    public string projectName = "";
    public string projectIcon = "";
    public bool isUnlock;
    public bool isNew;
}
