global using Brindor.StateCharts.Tests.Support;
global using Xunit;
