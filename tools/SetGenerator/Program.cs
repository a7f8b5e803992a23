// Prints the C# source of the built-in set catalogue. Usage, from the repository root:
//     dotnet run --project tools/SetGenerator > src/Tombola.Game/set/SetCatalogueData.cs
// The method is described on CatalogueBuilder. System.Random with a fixed seed gives the same sequence on every
// run of the same .NET, so the output is reproducible; the committed file is the record, should a future
// runtime ever draw differently.
using Tombola.Tools.SetGenerator;

const int seed = 90162;

var sets = CatalogueBuilder.Build(new Random(seed));
var faults = SetRules.Faults(sets);
if (faults.Count > 0)
{
    foreach (var fault in faults)
    {
        Console.Error.WriteLine(fault);
    }

    return 1;
}

Console.Out.Write(SourceWriter.Write(sets));
return 0;
