using Vellicor.Data;

namespace Vellicor.SaveCrash;

/// <summary>Loads the save file in the given folder, then rewrites it with the next round of values forever.</summary>
public static class Program
{
    public const int KEYS = 200;
    public const string ROUND_KEY = "round";

    public static string Expected(int round, int key) => $"round {round} key {key} " + new string('x', key % 40);

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Vellicor.SaveCrash DATA_FOLDER");
            return 64;
        }
        Debug.echoToConsole = false;
        DataFolder.SetOverride(args[0]);
        var round = FilePrefs.GetInt(ROUND_KEY, 0);
        Console.WriteLine("loaded " + round);
        while (true)
        {
            round++;
            for (var k = 0; k < KEYS; k++) FilePrefs.SetString("key" + k, Expected(round, k));
            FilePrefs.SetInt(ROUND_KEY, round);
            FilePrefs.Save();
            Console.WriteLine("saved " + round);
        }
    }
}
