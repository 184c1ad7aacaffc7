using Velorin.ContentBuilder;

if (args is not [var sources, var output, var cache, var settings])
{
    Console.Error.WriteLine("usage: Velorin.ContentBuilder SOURCE_DIR OUTPUT_DIR CACHE_DIR SETTINGS_FILE");
    return 2;
}

var faults = ContentBuild.Run(sources, output, cache, settings);
foreach (var fault in faults)
{
    // In this form the build and editors show it as an error and lead to the file.
    Console.Error.WriteLine($"{fault.Place}: error: {fault.Message}");
}

return faults.Count == 0 ? 0 : 1;
