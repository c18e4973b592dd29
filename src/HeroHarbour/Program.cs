namespace HeroHarbour;

public static class Program
{
    public static int Main(string[] args)
    {
        CodeWarmup.Start();
        return HeroHarbourApp.Run(args, Console.Out, Console.Error);
    }
}
