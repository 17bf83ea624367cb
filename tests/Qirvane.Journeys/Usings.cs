global using Qirvane.Journeys;
global using Qirvane.Testing.Journeys;
global using Xunit;
