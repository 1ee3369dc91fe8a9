using Orvanta.Weaver;

if (args is not [string assembly, string referenceList])
{
    Console.Error.WriteLine("usage: Orvanta.Weaver ASSEMBLY REFERENCE-LIST");
    return 2;
}

try
{
    AssemblyWeaver.Weave(assembly, File.ReadAllLines(referenceList));
    return 0;
}
catch (NotSupportedException problem)
{
    Console.Error.WriteLine($"{assembly} : error HOTFIX: {problem.Message}");
    return 1;
}
