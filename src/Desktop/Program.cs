namespace Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("The host is being assembled; see README.md.");
        return 0;
    }
}
