global using Brindor.GameTesting;
global using Xunit;
