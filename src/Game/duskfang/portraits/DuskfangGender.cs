namespace Game.Duskfang;

/// <summary>A card character's gender: it picks the name list, the gender icon and the portrait.</summary>
public enum DuskfangGender
{
    None = 0,
    Male = 1,
    Female = 2,
    Random = 3,
}
