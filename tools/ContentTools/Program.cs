using EchoZoo.ContentTools;

// Paints the game's own pictures into game/Content (or the folder given). The emoji-based pictures must be there
// first (bash tools/emoji/build.sh): the shadows, calling poses, the hen and the camps are made from them.
string content = args.Length > 0 ? args[0] : Path.Combine("game", "Content");
if (!Directory.Exists(Path.Combine(content, "Art", "Animals", "Icon")))
{
    Console.Error.WriteLine($"No animal icons under {content}: run tools/emoji/build.sh first.");
    return 1;
}
var output = new Output(content);
AnimalArt.Paint(output);
EggArt.Paint(output);
WorldArt.Paint(output);
BuildingArt.Paint(output);
PlayerArt.Paint(output);
UiArt.Paint(output);
PortraitArt.Paint(output);
FxArt.Paint(output);
Console.WriteLine($"painted {output.Count} pictures into {content}");
return 0;
