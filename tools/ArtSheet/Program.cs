using ArtSheet;

// Renders the art library into contact sheets so the pictures can be judged by eye.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtSheet <output folder> [--anchors]");
    return 2;
}
var folder = args[0];
bool anchors = args.Contains("--anchors");
Directory.CreateDirectory(folder);
void Save(string name, SheetCanvas sheet)
{
    var path = Path.Combine(folder, name);
    PngWriter.Write(path, sheet.ToImage());
    Console.WriteLine($"wrote {path} ({sheet.width} x {sheet.height})");
}
Save("bikes.png", BikeSheet.Build(anchors));
Save("world.png", WorldSheet.Build());
Save("ui.png", UiSheet.Build());
return 0;
