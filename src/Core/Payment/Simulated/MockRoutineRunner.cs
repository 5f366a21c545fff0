using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment.Simulated;

/// <summary>The component on the listener object that the simulated store's waits run on.</summary>
public sealed class MockRoutineRunner : Component;
