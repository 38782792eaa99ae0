namespace Game.Hub;

/// <summary>A sale entry's price as the whole number it is kept as.</summary>
public static class SalePrice
{
    /// <summary>Truncated toward zero; a price that is not a number counts as 0 and one beyond the int range as its nearest end.</summary>
    public static int Truncate(float price) => price switch
    {
        float.NaN => 0,
        >= 2147483648f => int.MaxValue,
        <= -2147483648f => int.MinValue,
        _ => (int)MathF.Truncate(price),
    };
}
