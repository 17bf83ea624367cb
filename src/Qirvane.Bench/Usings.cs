global using Xunit;
global using Qirvane.Journeys;
