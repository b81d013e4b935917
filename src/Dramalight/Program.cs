using Dramalight;

var options = GameOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    if (error != GameOptions.Usage) Console.Error.WriteLine(GameOptions.Usage);
    return error == GameOptions.Usage ? 0 : 2;
}
return GameApp.Run(options);
