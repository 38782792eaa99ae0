namespace Game.Pebblekit;

/// <summary>A screen whose own canvas can be lifted to another sorting layer or order.</summary>
public interface ILayerHandler
{
    void ChangeLayer(string layer, int sortingOrder);

    void ChangeSortingOrder(int sortingOrder);
}
