using ArtSheet;

// Renders the art library into contact sheets so the pictures can be judged by eye.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtSheet <output folder> [--anchors] [--timings]");
    return 2;
}
var folder = args[0];
bool anchors = args.Contains("--anchors");
Directory.CreateDirectory(folder);
void Save(string name, SheetCanvas sheet)
{
    var path = Path.Combine(folder, name);
    sheet.Save(path);
    Console.WriteLine($"wrote {path} ({sheet.width} x {sheet.height})");
    sheet.Dispose();
}
if (args.Contains("--timings")) Timings();
Save("bikes.png", BikeSheet.Build(anchors));
Save("world.png", WorldSheet.Build());
Save("ui.png", UiSheet.Build());
return 0;

// How long each sprite takes to rasterise at its reference size: what a scene pays when it first shows it.
static void Timings()
{
    var times = new List<(string name, double ms, int shapes)>();
    var clock = new System.Diagnostics.Stopwatch();
    foreach (var sprite in Wheelstand.Content.Art.ArtLibrary.All())
    {
        clock.Restart();
        Platform.Raster.SpriteRasterizer.Rasterize(sprite, 1f);
        times.Add((sprite.name, clock.Elapsed.TotalMilliseconds, sprite.recipe?.items.Count ?? 0));
    }
    Console.WriteLine($"{times.Count} sprites, {times.Sum(t => t.ms):0} ms in all, {times.Sum(t => t.shapes)} shapes");
    foreach (var (name, ms, shapes) in times.OrderByDescending(t => t.ms).Take(10))
        Console.WriteLine($"  {name,-28} {ms,7:0.0} ms  {shapes,5} shapes");
}
