/*
 * Makes the artworks named on the command line, or all of them when none is named, in order of
 * name.
 */
using Jex.Art;

// Found by reflection, so a new artwork needs no registration, only a public constructor without
// parameters.
var artworks = typeof(IArtwork).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IArtwork)))
    .Select(type => (IArtwork)Activator.CreateInstance(type)!)
    .OrderBy(artwork => artwork.Name)
    .ToList();

// One unknown name stops the run before anything is made.
if (!File.Exists("Jex.slnx") || args.Except(artworks.Select(artwork => artwork.Name)).Any())
{
    Console.Error.WriteLine("usage, from the repository's root: dotnet run --project sample/Art -- [NAME...]");
    Console.Error.WriteLine($"names: {string.Join(", ", artworks.Select(artwork => artwork.Name))}");
    return 2;
}

var studio = new Studio(Environment.CurrentDirectory);
foreach (var artwork in artworks.Where(artwork => args.Length == 0 || args.Contains(artwork.Name)))
{
    Console.WriteLine($"Making {artwork.Name}");
    artwork.Make(studio);
}
return 0;
