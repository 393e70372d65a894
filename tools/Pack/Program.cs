namespace Pack;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Pack <command> … (no commands yet)");
        return args.Length == 0 ? 0 : 2;
    }
}
