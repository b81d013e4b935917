/*
 * Runs the game from the parsed arguments; exits with 0 after help, 2 after a bad argument,
 * otherwise with the game's own code.
 */
using Dramalight;

var options = GameOptions.Parse(args, out var error);
if (options == null)
{
    if (error == GameOptions.Help)
    {
        Console.WriteLine(error);
        return 0;
    }
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(GameOptions.Usage + " (--help says what each does)");
    return 2;
}
return GameApp.Run(options);
