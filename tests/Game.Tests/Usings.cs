global using Xunit;
global using Brindor.GameTesting;
