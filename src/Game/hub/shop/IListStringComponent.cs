namespace Game.Hub;

/// <summary>Hands a component one named value at a time, such as an item for sale and its price.</summary>
public interface IListStringComponent
{
    void AddListString(string stringValue, float floatValue);
}
