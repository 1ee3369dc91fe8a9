namespace Orvanta.Client;

/// <summary>A screen of which there is only one.</summary>
public abstract partial class UIBase<T> : Component;
