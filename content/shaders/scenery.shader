// Ground and buildings: lit at the vertices, fading into the fog. A vertex whose alpha is 0 shines by itself.
@property _Color 1 1 1 1
@property _EnvBright 1
@property _EmissionColor 0 0 0 1

@shader "Scenery"
@pass lit

@shader "Scenery/Cutout" queue=2450
@pass lit cull=off CUTOUT

@shader "Scenery/Transparent" queue=3000
@pass lit blend=alpha FADE

// For what stands on the horizon and is painted in its final colours.
@shader "Scenery/Backdrop" queue=2400
@pass BACKDROP

// For pieces that may have to be seen through: each has a twin that a pattern on the screen cuts open.
@shader "Scenery/Diffuse (Env)"
@pass lit

@shader "Scenery/Diffuse (Env,Sliced)"
@pass lit SLICED

@shader "Scenery/Diffuse (White,Env)"
@pass lit

@shader "Scenery/Diffuse (White,Env,Sliced)"
@pass lit SLICED

@shader "Scenery/Diffuse (White,Emissive,Env)"
@pass lit EMISSIVE

@shader "Scenery/Diffuse (White,Emissive,Env,Sliced)"
@pass lit EMISSIVE SLICED

@shader "Scenery/Diffuse (White,Transparent,Env)" queue=3000
@pass lit blend=alpha FADE

@shader "Scenery/Diffuse (White,Transparent,Env,Sliced)" queue=3000
@pass lit blend=alpha FADE SLICED

@shader "Scenery/Transparent/Cutout/Diffuse (White,Env)" queue=2450
@pass lit cull=off CUTOUT

@shader "Scenery/Transparent/Cutout/Diffuse (White,Env,Sliced)" queue=2450
@pass lit cull=off CUTOUT SLICED

@varying vec4 vColor
@varying vec3 vSunlight
@varying vec3 vAlbedo
@varying vec3 vWorld
@varying vec3 vShadow
@varying vec2 vUv
@varying float vHeroCover

@vertex
uniform vec4 _Color;
uniform float _EnvBright;
uniform vec4 _EmissionColor;
uniform mat4 uShadowMatrix;
uniform vec4 uHeroBox;
uniform float uHeroFront;

// Of a prop, whose vertices all carry the sphere round it (middle x and y, radius, middle z): 1 where its middle stands
// nearer the camera than the hero and it reaches into the hero's box on the screen, so that it is left out whole, else
// 0. The ground, of radius 0, answers -1, and is cleared pixel by pixel.
float coversTheHero() {
    float radius = aExtra2.z;
    if (radius <= 0.0)
        return -1.0;
    vec3 middle = vec4(aExtra2.xyw, 1.0) * worldRows();
    float depth = dot(middle - uCameraPosition, uCameraForward);
    if (depth <= 0.0 || depth >= uHeroFront)
        return 0.0;
    vec4 clip = toClip(middle);
    vec4 side = toClip(middle + normalize(cross(uCameraForward, vec3(0.0, 1.0, 0.0))) * radius);
    float across = abs(side.x / side.w - clip.x / clip.w) * 0.5;
    vec2 reach = vec2(across, across * uTargetSize.x / uTargetSize.y);
    vec2 screen = clip.xy / clip.w * 0.5 + 0.5;
    return float(all(greaterThan(screen + reach, uHeroBox.xy)) && all(lessThan(screen - reach, uHeroBox.zw)));
}

void main() {
    vWorld = worldPosition();
    gl_Position = toClip(vWorld);
    vHeroCover = coversTheHero();
    vUv = mainUv();
    vAlbedo = aColor.rgb * _Color.rgb;
#ifdef BACKDROP
    vColor = vec4(vAlbedo * _EnvBright, 0.0);
#else
    vec3 sun = uLightColor * max(0.0, dot(worldNormal(), uToLight));
    vSunlight = vAlbedo * sun * (aColor.a * _EnvBright);
    vColor.rgb = vAlbedo * mix(vec3(1.0), uAmbient + sun, aColor.a) * _EnvBright;
    vColor.a = dot(vWorld - uCameraPosition, uCameraForward) * uFogRange.x + uFogRange.y;
    vShadow = (uShadowMatrix * vec4(vWorld, 1.0)).xyz;
#endif
#ifdef EMISSIVE
    vColor.rgb += _EmissionColor.rgb;
#endif
}

@fragment
uniform vec4 _Color;
uniform float _EnvBright;
uniform vec4 uHeroBox;    // the hero's box on the screen, in shares of it from the lower left: its low, then high corner
uniform float uHeroFront; // what is nearer the camera than this within the box hides the hero and is left out; 0: none
uniform sampler2D uShadowMap;
uniform float uShadowStrength;
uniform vec4 uPointPlaces[MAX_POINT_LIGHTS]; // position, 1 / range squared
uniform vec4 uPointColors[MAX_POINT_LIGHTS];

#ifdef SLICED
uniform sampler2D _SlicedTex;
uniform vec4 _ScaleOffset;
uniform vec4 _SliceCenter; // place on the screen, then the weights of x and y in the distance from it
uniform vec4 _NearFar;     // wholly open within x, whole beyond y; z is 1 / (y - x)
uniform vec4 _MatrixColor;
uniform float _MaskHeight;
uniform float _ScaleHeight;

// How near this pixel is to being cut away, which it is at 1.
float cutShare() {
    vec2 screen = gl_FragCoord.xy / uTargetSize;
    float open = clamp((_NearFar.y - length((screen - _SliceCenter.xy) * _SliceCenter.zw)) * _NearFar.z, 0.0, 1.0);
    open *= clamp(1.0 + (vWorld.y - _MaskHeight) * _ScaleHeight, 0.0, 1.0);
    float cell = texture(_SlicedTex, fract(screen * _ScaleOffset.xy + _ScaleOffset.zw)).r;
    return open / mix(0.3, 0.99, cell);
}
#endif

// Whether this pixel stands between the camera and the hero, where the hero must be seen.
bool hidesTheHero() {
    if (vHeroCover > -0.5)
        return vHeroCover > 0.5;
    vec2 screen = gl_FragCoord.xy / uTargetSize;
    return dot(vWorld - uCameraPosition, uCameraForward) < uHeroFront
        && all(greaterThan(screen, uHeroBox.xy)) && all(lessThan(screen, uHeroBox.zw));
}

void main() {
    if (hidesTheHero()) discard;
    vec3 color = vColor.rgb;
#ifdef SLICED
    float cut = cutShare();
    if (cut >= 1.0) discard;
    color = mix(color, _MatrixColor.rgb, 0.7 * smoothstep(0.6, 1.0, cut));
#endif
#ifdef SHADOWS
    color -= vSunlight * (uShadowStrength * float(texture(uShadowMap, vShadow.xy).r < min(vShadow.z, 0.999)));
#endif
#ifdef POINT_LIGHTS
    for (int i = 0; i < MAX_POINT_LIGHTS; i++) {
        vec3 toLight = uPointPlaces[i].xyz - vWorld;
        float reach = max(0.0, 1.0 - dot(toLight, toLight) * uPointPlaces[i].w);
        color += vAlbedo * uPointColors[i].rgb * (reach * reach);
    }
#endif
    vec4 texel = mainTexture(vUv);
#ifdef CUTOUT
    if (texel.a < 0.5) discard;
#endif
    fragColor = vec4(mix(color * texel.rgb, uFogColor * _EnvBright, clamp(vColor.a, 0.0, 1.0)), 1.0);
#ifdef FADE
    fragColor.a = _Color.a * texel.a;
#endif
}
