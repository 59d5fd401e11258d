using Mazewalk.Art.Core;

// Draws every picture of the game. With no argument it rewrites content/Sprites in this repository;
// with a folder it writes there instead (the tests compare such a fresh drawing with the committed files).
var folder = args.Length > 0 ? Path.GetFullPath(args[0]) : SpriteCatalog.FindSpritesFolder(AppContext.BaseDirectory);
Directory.CreateDirectory(folder);
var sprites = SpriteCatalog.DrawAll();
foreach (var sprite in sprites)
    File.WriteAllBytes(Path.Combine(folder, sprite.Name + ".png"), Png.Encode(sprite.Picture));
Console.WriteLine($"Drew {sprites.Count} pictures into {folder}.");
