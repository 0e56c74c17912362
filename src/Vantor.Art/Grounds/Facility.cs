namespace Vantor.Art.Grounds;

/// <summary>The sixteen buildings of the grounds, numbered as the game data numbers them.</summary>
public enum Facility
{
    Gate,
    Train,
    Office,
    ParkingLot,
    Store,
    Restaurant,
    Gym,
    Tactical,
    Lounge,
    HotSprings,
    Infirmary,
    SpecialTrain,
    Academy,
    Ice,
    HotDogCar,
    Stadium,
}
