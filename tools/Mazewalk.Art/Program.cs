using Mazewalk.Art.Core;
using Mazewalk.Art.Sources.AppIcon;

// Draws every picture of the game. With no argument it rewrites content/Sprites and the game's icon in
// content/Icon in this repository; with folders it writes there instead (the tests compare such a fresh
// drawing with the committed files).
var folder = args.Length > 0 ? Path.GetFullPath(args[0]) : SpriteCatalog.FindSpritesFolder(AppContext.BaseDirectory);
var iconFolder = args.Length > 1 ? Path.GetFullPath(args[1]) : SpriteCatalog.FindIconFolder(AppContext.BaseDirectory);
Directory.CreateDirectory(folder);
var sprites = SpriteCatalog.DrawAll();
foreach (var sprite in sprites)
    File.WriteAllBytes(Path.Combine(folder, sprite.Name + ".png"), Png.Encode(sprite.Picture));
Console.WriteLine($"Drew {sprites.Count} pictures into {folder}.");

Directory.CreateDirectory(iconFolder);
var icon = GameIcon.Draw();
foreach (var (size, picture) in icon)
    File.WriteAllBytes(Path.Combine(iconFolder, GameIcon.FileName(size)), Png.Encode(picture));
File.WriteAllBytes(Path.Combine(iconFolder, GameIcon.IcoFile), Ico.Encode(icon.Select(i => i.Picture).ToList()));
Console.WriteLine($"Drew the icon in {icon.Count} sizes and {GameIcon.IcoFile} into {iconFolder}.");
