namespace Vantor.LocalServer.Club;

/// <summary>The refusals of founding, naming and viewing clubs.</summary>
public static class ClubCodes
{
    public const int NameLength = 20;
    public const int NameForbidden = 21;
    public const int NameTaken = 22;
    public const int NoSuchClub = 23;
}
