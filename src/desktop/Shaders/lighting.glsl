// The light of a scene. Lights are linear; the colours of sky and fog are as shown. Gamma is taken as 2.

uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 sunGlow;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec3 zenith;
uniform vec3 horizon;
uniform vec4 clouds;   // colour, cover
uniform vec4 fogColor; // colour, 1 when there is fog
uniform vec3 fogShape; // start, 1 / length, mode

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

// The clear sky in a direction whose y is `height`.
vec3 skyGradient(float height)
{
    float low = 1.0 - saturate(height);
    float lower = low * low;
    return mix(zenith, horizon, lower * lower * low);
}

// Leaves mid-tones as they are, rolls highlights off, and returns to gamma space.
vec3 develop(vec3 light)
{
    const float knee = 0.6;
    vec3 excess = max(light - knee, 0.0);
    return sqrt(min(light, knee) + excess / (1.0 + 1.7 * excess));
}

// The exponential modes are shaped by polynomials, which arrive at full fog.
float fogAt(float depth)
{
    float way = saturate((depth - fogShape.x) * fogShape.y);
    float clear = 1.0 - (fogShape.z > 1.5 ? way * way : way);
    return (1.0 - (fogShape.z > 0.5 ? clear * clear * clear : clear)) * fogColor.a;
}
