using HeroHarbour.Platform;

namespace HeroHarbour;

public static class Program
{
    public static int Main(string[] args)
    {
        // A closed output (its reader gone) must not end the game in the middle of a dump or an error line.
        var stdout = new GuardedWriter(Console.Out);
        var stderr = new GuardedWriter(Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        return HeroHarbourApp.Run(args, stdout, stderr);
    }
}
