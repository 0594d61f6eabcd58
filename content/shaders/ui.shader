// Canvases: vertex colour times texture. Masks cut the geometry, so nothing is tested for each pixel.
// Solid things nearer to the camera than the canvas hide it.
@shader "UI/Default" queue=3000
@pass blend=alpha cull=off

@shader "UI/Additive" queue=3000
@pass blend=add cull=off

// What cannot be used now.
@shader "UI/Greyscale" queue=3000
@pass blend=alpha cull=off GREY

@shader "UI/Greyscale (Green)" queue=3000
@pass blend=alpha cull=off GREY GREEN

@shader "UI/Greyscale (Orange)" queue=3000
@pass blend=alpha cull=off GREY ORANGE

// A flash in the shape of the texture.
@shader "UI/Shining" queue=3000
@pass blend=add cull=off SILHOUETTE

@varying vec4 vColor
@varying vec2 vUv

@vertex
void main() {
    gl_Position = toClip(worldPosition());
    vUv = aUv;
    vColor = aColor;
}

@fragment
void main() {
    vec4 texel = mainTexture(vUv);
#ifdef SILHOUETTE
    texel.rgb = vec3(0.8);
#endif
    fragColor = vColor * texel;
#ifdef GREY
    fragColor.rgb = vec3(dot(fragColor.rgb, vec3(0.3, 0.59, 0.11)) * 0.72);
#endif
#ifdef GREEN
    fragColor.rgb *= vec3(0.66, 0.78, 0.76);
#endif
#ifdef ORANGE
    fragColor.rgb *= vec3(0.8, 0.73, 0.64);
#endif
}
