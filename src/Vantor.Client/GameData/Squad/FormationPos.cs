namespace Vantor.Client.GameData;

/// <summary>One position of a formation and who holds it.</summary>
public class FormationPos
{
    public int index;

    /// <summary>A shirt number; 0 is nobody.</summary>
    public uint playerNumber;
    public float offsetX;
    public float offsetZ;
    public Conf.EnPlayerPlaceType placeType;

    (int, uint, float, float, Conf.EnPlayerPlaceType) Values => (index, playerNumber, offsetX, offsetZ, placeType);

    /// <summary>Makes this position a copy of the other.</summary>
    public void Clone(FormationPos pos) => (index, playerNumber, offsetX, offsetZ, placeType) = pos.Values;

    /// <summary>True when the two are equal in everything.</summary>
    public bool CompareTo(FormationPos data) => Values == data.Values;
}
