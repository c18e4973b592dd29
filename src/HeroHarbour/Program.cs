/*
 * Passes arguments and console streams to HeroHarbourApp, whose result becomes the exit code.
 */
namespace HeroHarbour;

public static class Program
{
    public static int Main(string[] args) => HeroHarbourApp.Run(args, Console.Out, Console.Error);
}
