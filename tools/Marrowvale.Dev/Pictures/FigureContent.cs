/*
 * Runs the writers for figures, keepers, gear and armatures under the folder named by the first
 * argument, or content without one.
 */
namespace Marrowvale.Dev.Pictures;

/// <summary>Writes the figures, their armatures and the worn gear under a content folder.</summary>
static class FigureContent
{
    public static int Run(string[] args)
    {
        var content = args.Length > 0 ? args[0] : "content";
        var images = Path.Combine(content, "Images");
        FigurePictures.Write(Path.Combine(images, "Figures"));
        FigurePictures.WriteProducers(Path.Combine(images, "Common1"));
        // A 1 x 1 picture with no shapes in it.
        new SvgPicture(1, 1).Save(Path.Combine(images, "Figures", "none.svg"));
        GearPictures.Write(images);
        FigureArmatures.Write(Path.Combine(content, "Armatures"));
        Console.WriteLine($"figures: written under {content}");
        return 0;
    }
}
