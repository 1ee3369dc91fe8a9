/*
 * Keeps the animator's parameters, whatever their kind, as numbers in one array that has the order
 * of the controller's Parameters. Calls by name hash it and go on to those by hash, which meet in
 * Read and Write. Rebind refills the array with the initial values, and FollowTransition tests
 * transitions against it.
 */
namespace Orvanta.Engine;

// A parameter that the controller lacks is ignored and reads as zero, so that one piece of code can drive many models.
public sealed partial class Animator
{
    /// <summary>
    /// A double holds every int and every float exactly, so neither kind loses anything here.
    /// </summary>
    private double[] values = [];

    /// <summary>
    /// Without a controller the comparison is with null, which gives false.
    /// </summary>
    public bool HasParameter(string name) => Controller?.FindParameter(Hash(name)) >= 0;

    /// <summary>Raises a trigger. It stays up until a transition uses it.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int nameHash) => Write(nameHash, 1);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int nameHash) => Write(nameHash, 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int nameHash, bool value) => Write(nameHash, value ? 1 : 0);

    public bool GetBool(string name) => GetBool(Hash(name));

    public bool GetBool(int nameHash) => Read(nameHash) != 0;

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value);

    public void SetInteger(int nameHash, int value) => Write(nameHash, value);

    public int GetInteger(string name) => GetInteger(Hash(name));

    public int GetInteger(int nameHash) => (int)Read(nameHash);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int nameHash, float value) => Write(nameHash, value);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int nameHash) => (float)Read(nameHash);

    private double Read(int nameHash) => Controller?.FindParameter(nameHash) is int index and >= 0 ? values[index] : 0;

    private void Write(int nameHash, double value)
    {
        if (Controller?.FindParameter(nameHash) is int index and >= 0)
        {
            values[index] = value;
        }
    }

    /// <summary>
    /// Runs before the switch of state, so a trigger that an exit or enter callback raises again
    /// stays up. Bools and numbers in the conditions keep their values.
    /// </summary>
    private void ConsumeTriggers(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (Controller!.Parameters[condition.Parameter].Kind == ParameterKind.Trigger)
            {
                values[condition.Parameter] = 0;
            }
        }
    }
}
