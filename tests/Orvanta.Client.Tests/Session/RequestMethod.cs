/*
 * Lets a test build and call a static request method of OrvantaMessageMgr by name alone: Named
 * picks it from All, NewRequest creates its argument and Invoke calls it.
 */
using System.Reflection;

namespace Orvanta.Client.Tests;

/// <summary>A request method found by reflection, for the tests that go through many of them.</summary>
public sealed class RequestMethod(MethodInfo method)
{
    /// <summary>
    /// The check on the first parameter leaves out methods such as RequestCheckVersion, which takes
    /// a string and not a message.
    /// </summary>
    public static IReadOnlyList<RequestMethod> All { get; } = [.. typeof(OrvantaMessageMgr).GetMethods()
        .Where(method => method.Name.StartsWith("Request"))
        .Where(method => method.GetParameters()[0].ParameterType.IsSubclassOf(typeof(UMessageBase)))
        .OrderBy(method => method.Name)
        .Select(method => new RequestMethod(method))];

    /// <summary>
    /// Cuts the prefix, so RequestGetVip is found as "GetVip".
    /// </summary>
    public string Name => method.Name["Request".Length..];

    public static RequestMethod Named(string name) => All.Single(request => request.Name == name);

    public UMessageBase NewRequest() =>
        (UMessageBase)Activator.CreateInstance(method.GetParameters()[0].ParameterType)!;

    public void Invoke(UMessageBase request, Action<DMessageBase> callback) => method.Invoke(null, [request, callback]);
}
