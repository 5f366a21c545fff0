/*
 * Checks a catalog that finds message types by name. The name leaves out the namespace but
 * includes the outer types, joined by dots, so two types from different namespaces can clash.
 * Adding the same type again is harmless, whereas a different type of the same name is refused.
 */
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub;

public sealed class MessageTypeCatalogTests
{
    public static class Screen
    {
        public record struct OpenCommand : IMessage;
    }

    [Fact]
    public void Message_types_are_found_by_their_names_with_the_names_of_their_outer_types()
    {
        var catalog = new MessageTypeCatalog();
        catalog.Add(typeof(Ping));
        // The repeat is accepted and not counted, so four calls leave three types.
        catalog.Add(typeof(Ping));
        catalog.Add(typeof(Screen.OpenCommand));
        catalog.Add(typeof(IFamilyMessage));

        Assert.Equal(typeof(Ping), catalog.Find("Ping"));
        Assert.Equal(
            typeof(Screen.OpenCommand),
            catalog.Find("MessageTypeCatalogTests.Screen.OpenCommand")
        );
        Assert.Equal(typeof(IFamilyMessage), catalog.Find("IFamilyMessage"));
        Assert.Equal(3, catalog.Types.Count);
        Assert.False(catalog.TryFind("Pong", out _));
        Assert.Equal(
            "No message type is named \"Pong\"",
            Assert.Throws<KeyNotFoundException>(() => catalog.Find("Pong")).Message
        );
    }

    [Fact]
    public void Only_message_types_are_taken()
    {
        var catalog = new MessageTypeCatalog();

        Assert.Throws<ArgumentException>(() => catalog.Add(typeof(string)));
        // IMessage itself is refused, although an interface derived from it, such as
        // IFamilyMessage, is accepted.
        Assert.Throws<ArgumentException>(() => catalog.Add(typeof(IMessage)));
        Assert.Empty(catalog.Types);
    }

    [Fact]
    public void Two_message_types_of_one_name_are_refused_with_both_named()
    {
        // This assembly declares Ping twice, in two namespaces.
        var clash = Assert.Throws<ArgumentException>(() =>
            MessageTypeCatalog.FromAssemblies(typeof(Ping).Assembly)
        );

        // The short names are equal, so only the full names tell the reader which two types clash.
        Assert.Contains(typeof(Ping).FullName!, clash.Message);
        Assert.Contains(typeof(Other.Ping).FullName!, clash.Message);
    }
}
