namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Duskfang");
        return args.Length >= 0 ? 0 : 1;
    }
}
